namespace HorseSiege.Platform.Scenes;

public sealed partial class GameHost
{
    // Colliders the loaded scene built switched off: room is kept for them in the physics' tables.
    private int _switchedOffColliders;

    /// <summary>The Jitter bodies and shapes of a pooled instance, made with it and kept waiting for its hand-out.</summary>
    private void PreparePhysics(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            Physics.Prepare(components[i]);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            PreparePhysics(children[i].Owner);
    }

    /// <summary>
    /// What a scene builds switched off (the runner's pieces and the pallets it recycles, a
    /// panel's parts) gets its physics ready with the scene, not when it first comes on mid-level.
    /// </summary>
    private void PrepareSwitchedOffPhysics()
    {
        int colliders = 0;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.Owner.IsDead)
                continue;
            if (c is Physics.Collider { InWorld: false })
                colliders++;
            Physics.Prepare(c);
        }
        _switchedOffColliders = colliders;
    }
}

namespace HorseSiege.Platform.Scenes;

public sealed partial class GameHost
{
    // What the loaded scene built switched off: room is kept for it in the facilities' lists.
    private PooledParts _switchedOff;

    /// <summary>What a pooled instance's first hand-out would make (physics bodies, part lookups), made with it.</summary>
    private static void PrepareAhead(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            components[i].PrepareAhead();
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            PrepareAhead(children[i].Owner);
    }

    /// <summary>
    /// What a scene builds switched off (the runner's pieces and the pallets it recycles, a
    /// panel's parts) gets ready with the scene, not when it first comes on mid-level.
    /// </summary>
    private void PrepareSwitchedOff()
    {
        int colliders = 0, animations = 0;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.Owner.IsDead || c.EnabledNotified)
                continue;
            if (c is Physics.Collider)
                colliders++;
            else if (c is Animation.IAnimationDriver)
                animations++;
            c.PrepareAhead();
        }
        _switchedOff = new PooledParts(0, 0, 0, 0, 0, 0, colliders, animations);
    }
}

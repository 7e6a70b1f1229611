using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Physics;

namespace HorseSiege.Platform.Scenes;

/// <summary>How many objects and components of each kind the host's lists take in for pooled instances, or for what a scene built switched off.</summary>
internal readonly record struct PooledParts(int Objects, int Components, int Renderers, int Shadows, int Bursts, int Sounds, int Colliders = 0, int Animations = 0)
{
    /// <summary>The parts of one instance: its objects and components, and those that join a facility's list.</summary>
    public static PooledParts Of(SceneObject root)
    {
        var parts = new PooledParts(1, root.Components.Count, 0, 0, 0, 0);
        foreach (var c in root.Components)
        {
            parts = c switch
            {
                MeshRenderer => parts with { Renderers = parts.Renderers + 1 },
                BlobShadow => parts with { Shadows = parts.Shadows + 1 },
                ParticleBurst => parts with { Bursts = parts.Bursts + 1 },
                AudioSource => parts with { Sounds = parts.Sounds + 1 },
                Collider => parts with { Colliders = parts.Colliders + 1 },
                IAnimationDriver => parts with { Animations = parts.Animations + 1 },
                _ => parts,
            };
        }
        foreach (var child in root.Transform.Children)
            parts += Of(child.Owner);
        return parts;
    }

    public static PooledParts operator +(PooledParts a, PooledParts b) =>
        new(a.Objects + b.Objects, a.Components + b.Components, a.Renderers + b.Renderers, a.Shadows + b.Shadows, a.Bursts + b.Bursts, a.Sounds + b.Sounds, a.Colliders + b.Colliders, a.Animations + b.Animations);

    public static PooledParts operator *(PooledParts a, int n) =>
        new(a.Objects * n, a.Components * n, a.Renderers * n, a.Shadows * n, a.Bursts * n, a.Sounds * n, a.Colliders * n, a.Animations * n);
}

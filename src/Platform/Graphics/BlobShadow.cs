using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Graphics;

/// <summary>A soft dark disc on the ground under a moving object.</summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius of the disc in world units.</summary>
    public float Radius { get; set; } = 0.8f;

    protected internal override void OnEnabled() => Host.Graphics.Add(this);

    protected internal override void OnDisabled() => Host.Graphics.Remove(this);
}

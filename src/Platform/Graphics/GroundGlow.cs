using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Graphics;

/// <summary>A soft pool of light on the ground round its object, such as a torch's or a fire's.</summary>
public sealed class GroundGlow : Component
{
    /// <summary>Radius of the pool in world units.</summary>
    public float Radius { get; set; } = 3f;

    /// <summary>Colour of the light; its alpha is the pool's strength at the centre.</summary>
    public Color Color { get; set; } = new(1f, 0.62f, 0.25f, 0.5f);

    protected internal override void OnEnabled() => Host.Graphics.Add(this);

    protected internal override void OnDisabled() => Host.Graphics.Remove(this);
}

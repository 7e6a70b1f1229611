using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Graphics;

/// <summary>A scene's sky, ground and light; without one the defaults below are used.</summary>
public sealed class SceneLook : Component
{
    /// <summary>Sky colour straight up.</summary>
    public Color SkyTop { get; set; } = Color.FromBytes(46, 98, 178);

    /// <summary>Sky colour at the horizon.</summary>
    public Color SkyHorizon { get; set; } = Color.FromBytes(196, 226, 245);

    /// <summary>Colour of the ground plane.</summary>
    public Color Ground { get; set; } = Color.FromBytes(92, 156, 62);

    /// <summary>Light that reaches every face, also those turned away from the sun.</summary>
    public Color Ambient { get; set; } = new(0.46f, 0.48f, 0.54f);

    /// <summary>Direction the sunlight travels (from the sun toward the ground), in game axes.</summary>
    public Vector3 SunDirection { get; set; } = new(-0.4f, -1f, 0.6f);

    /// <summary>Colour and strength of the sunlight.</summary>
    public Color Sun { get; set; } = new(0.62f, 0.58f, 0.52f);

    /// <summary>Whether a ground plane is drawn at y = 0.</summary>
    public bool DrawGround { get; set; } = true;

    protected internal override void OnEnabled() => Host.Graphics.Add(this);

    protected internal override void OnDisabled() => Host.Graphics.Remove(this);
}

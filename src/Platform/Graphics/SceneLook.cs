using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Graphics;

/// <summary>
/// A scene's sky, ground and light; without one the defaults below are used. Besides the plain
/// colours a look can mark its ground (patches, worn earth, a path, a river) and thicken its haze,
/// so that levels on the same flat field still read as different places.
/// </summary>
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

    /// <summary>Colour things fade into with distance; none means the sky's horizon colour.</summary>
    public Color? Haze { get; set; }

    /// <summary>Distance at which the haze begins.</summary>
    public float HazeNear { get; set; } = 96;

    /// <summary>Distance at which the haze hides everything (capped by the camera's far clip).</summary>
    public float HazeFar { get; set; } = 320;

    /// <summary>How strongly the ground's square tiles show, 0 (none) to 1.</summary>
    public float TileSeams { get; set; } = 1;

    /// <summary>Ground colour of the broad patches that break up the plain ground.</summary>
    public Color? GroundPatch { get; set; }

    /// <summary>Colour of bare, trodden earth: the worn circle and the path.</summary>
    public Color Earth { get; set; } = Color.FromBytes(150, 118, 78);

    /// <summary>Trodden circle on the ground (game x and z of its centre); no radius, no circle.</summary>
    public GroundMark Worn { get; set; }

    /// <summary>Trodden path across the ground; no width, no path.</summary>
    public GroundMark Path { get; set; }

    /// <summary>A band of shallow water across the ground (flat: it can be ridden through).</summary>
    public GroundMark River { get; set; }

    /// <summary>Colour of the river's water.</summary>
    public Color Water { get; set; } = Color.FromBytes(74, 128, 160);

    /// <summary>Colour of the sun or moon drawn in the sky against the light; clear draws none.</summary>
    public Color SkyDisc { get; set; } = Color.Clear;

    /// <summary>Diameter of the sky's disc as a share of the screen height.</summary>
    public float SkyDiscSize { get; set; } = 0.08f;

    protected internal override void OnEnabled() => Host.Graphics.Add(this);

    protected internal override void OnDisabled() => Host.Graphics.Remove(this);
}

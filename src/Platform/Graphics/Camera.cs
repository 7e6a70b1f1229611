using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Graphics;

/// <summary>A view into the world; the one on the object named "Main Camera" is drawn.</summary>
public sealed class Camera : Component
{
    /// <summary>The object name whose camera is the view.</summary>
    public const string MainCameraName = "Main Camera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    protected internal override void OnEnabled() => Host.Graphics.Add(this);

    protected internal override void OnDisabled() => Host.Graphics.Remove(this);
}

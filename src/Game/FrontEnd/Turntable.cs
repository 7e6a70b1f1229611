using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>Turns its object slowly about the up axis (the title's display stand).</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Turn rate in real time, so the stand keeps turning while paused.</summary>
    public float DegreesPerSecond = 25;

    protected override void OnFrame() => Transform.Rotate(Rotations.Up, DegreesPerSecond * Time.RealDelta);
}

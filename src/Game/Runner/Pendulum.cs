using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// Swings its object to and fro about its own forward axis, from one side to the other, on the
/// game clock: a log hung over a gap on the runner course, which sweeps across the rider's path.
/// The swing is the same at any frame rate and can be foretold (<see cref="AngleAt"/>), so a
/// rider can time a jump to pass while it is off to one side.
/// </summary>
public sealed class Pendulum : Behaviour
{
    /// <summary>Largest angle from hanging straight down, in degrees.</summary>
    public float Swing = 60;

    /// <summary>Seconds for a whole swing, there and back.</summary>
    public float Period = 3.2f;

    /// <summary>Where in its swing it is at game time 0, as a share of <see cref="Period"/>.</summary>
    public float Phase;

    /// <summary>How far below the pivot the swinging weight hangs, in world units (for whoever foretells where it will be).</summary>
    public float Reach = 3.5f;

    /// <summary>The angle from hanging straight down at game time <paramref name="seconds"/>, in degrees; positive swings toward +x.</summary>
    public float AngleAt(double seconds)
    {
        if (!(Period > 0))
            return 0;
        double turns = seconds / Period + Phase;
        return Swing * (float)Math.Sin(2 * Math.PI * (turns - Math.Floor(turns)));
    }

    /// <summary>How far to the side (+x) of the pivot the weight hangs at game time <paramref name="seconds"/>.</summary>
    public float SideAt(double seconds) => Reach * MathF.Sin(AngleAt(seconds) * MathF.PI / 180);

    protected override void OnEnabled() => Pose();

    protected override void OnFrame() => Pose();

    // A positive turn about forward (z) carries what hangs below the pivot toward +x.
    private void Pose() => Transform.LocalRotation = Rotations.AngleAxis(AngleAt(Time.GameSeconds), Rotations.Forward);
}

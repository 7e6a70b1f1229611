using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

internal sealed partial class RunnerPilot
{
    /// <summary>Where the pilot wants to land on the next pallet, from its near edge.</summary>
    private const float LandInto = 2.0f;

    /// <summary>Seconds a jump takes to lift the horse over an obstacle's height; the run-up to it is that at his speed.</summary>
    private const float ClimbSeconds = 0.17f;

    /// <summary>
    /// One press of the jump key, then a rest: the horse still counts as standing for a physics
    /// step or two after it leaves, and a second press then would jump it twice as high.
    /// </summary>
    private void Jump(GameHost host, SceneObject horse)
    {
        if (horse.GetComponent<HorseController>() is { } mount)
            Hands.Tap(host, mount.JumpKey);
        _jumpWait = 0.33f;
    }

    /// <summary>
    /// The z to take off from: early enough to land <see cref="LandInto"/> units into the next
    /// pallet, late enough to stand on this one, and in front of any obstacle in the lane.
    /// </summary>
    private float TakeoffZ(GameHost host, SceneObject horse, Vector3 at, Deck current, Deck next, float laneX)
    {
        float speed = MathF.Max(Velocity(horse).Z, 4f);
        float flight = Flight(host, horse, current, next);
        float takeoff = MathF.Min(next.NearZ + LandInto - speed * flight, current.FarZ - 0.5f);
        if (BarTakeoff(at, current, laneX, speed) is float bar)
            takeoff = MathF.Min(takeoff, bar);
        return takeoff;
    }

    /// <summary>Seconds in the air from this deck to the next.</summary>
    private static float Flight(GameHost host, SceneObject horse, Deck current, Deck next)
    {
        float jump = horse.GetComponent<HorseController>()?.JumpSpeed ?? 6;
        float g = MathF.Abs(host.Physics.Gravity.Y);
        float rise = next.Top - current.Top;
        return (jump + MathF.Sqrt(MathF.Max(jump * jump - 2 * g * rise, 0))) / g;
    }

    /// <summary>The last z to jump from to clear the nearest obstacle ahead on this deck at this speed, if one stands in the lane.</summary>
    private float? BarTakeoff(Vector3 at, Deck current, float laneX, float speed) =>
        NearestObstacleAhead(at, current, laneX) is float near ? near - HalfHorse - (speed * ClimbSeconds + 0.2f) : null;

    /// <summary>
    /// Whether to gallop at the obstacles at the edge of this deck: jumped at a walk from in
    /// front of them, the horse would come down short of the next deck.
    /// </summary>
    private bool GallopAtBar(GameHost host, SceneObject horse, Vector3 at, Deck current, Deck next, float laneX) =>
        BarTakeoff(at, current, laneX, WalkSpeed) is float bar && bar + WalkSpeed * Flight(host, horse, current, next) < next.NearZ + 0.8f;

    /// <summary>Holds or lets go of the gallop key.</summary>
    private void Gallop(GameHost host, SceneObject horse, bool on)
    {
        if (horse.GetComponent<HorseController>() is { } mount)
            Hands.Key(host, mount.RunKey, on);
    }
}

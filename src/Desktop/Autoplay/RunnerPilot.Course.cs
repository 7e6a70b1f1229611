using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Desktop.Autoplay;

internal sealed partial class RunnerPilot
{
    // Half the horse's length and width, with a little room.
    private const float HalfHorse = 1.05f;
    private const float HalfWidth = 0.65f;

    /// <summary>Where the pilot wants to land on the next pallet, from its near edge.</summary>
    private const float LandInto = 2.0f;

    private readonly List<Transform> _pallets = new();
    private readonly List<(Vector3 Min, Vector3 Max)> _obstacles = new();
    // Seconds of game time, so the pilot rides the same at any frame rate.
    private float _jumpWait;
    private float _stalled;
    private float _backOff;

    /// <summary>Rides along the course: picks a lane, jumps when the gap or an obstacle asks for it.</summary>
    private void RideCourse(GameHost host, SceneObject horse, Vector3 at)
    {
        GatherPallets();
        GatherObstacles(at, 12);
        var current = PalletUnder(at);
        var next = NextPallet(current?.Position.Z ?? at.Z - 2);
        var velocity = Velocity(horse);
        float laneX = ChooseLane(at, current, next);
        bool grounded = current is not null && MathF.Abs(at.Y - Top(current)) < 0.2f && MathF.Abs(velocity.Y) < 1.5f;
        bool onGround = at.Y < 0.5f && MathF.Abs(velocity.Y) < 1.5f;
        // A press now makes the horse jump at the next physics step after this frame: judge where it will be then.
        float lead = MathF.Max(velocity.Z, 0) * (host.Time.RealDelta + GameTime.FixedStep);
        float dt = host.Time.Delta;
        if (_jumpWait > 0)
            _jumpWait -= dt;
        else if ((grounded && next is not null && at.Z + lead >= TakeoffZ(host, horse, at, current!, next, laneX))
            || (onGround && next is not null && at.Z + lead >= next.Position.Z - Half(next).Y - 2.2f))
            Jump(host);
        float steer = Math.Clamp((laneX - at.X) * 1.5f, -1f, 1f);
        Ride(host, horse, new Vector3(steer, 0, BackingOff(velocity, dt) ? -1 : 1));
    }

    /// <summary>
    /// A horse that clipped an obstacle's edge can end wedged against it, unable to move on or
    /// to jump; backing off for a moment sets it down again to try once more.
    /// </summary>
    private bool BackingOff(Vector3 velocity, float dt)
    {
        if (_backOff > 0)
        {
            _backOff -= dt;
            return true;
        }
        _stalled = Flat(velocity).Length() < 0.3f && MathF.Abs(velocity.Y) < 0.3f ? _stalled + dt : 0;
        if (_stalled < 0.5f)
            return false;
        _stalled = 0;
        _backOff = 0.4f;
        return true;
    }

    /// <summary>
    /// One press of the jump key, then a rest: the horse still counts as standing for a physics
    /// step or two after it leaves, and a second press then would jump it twice as high.
    /// </summary>
    private void Jump(GameHost host)
    {
        Hands.Tap(host, "space");
        _jumpWait = 0.33f;
    }

    /// <summary>
    /// The z to take off from: early enough to land <see cref="LandInto"/> units into the next
    /// pallet, late enough to stand on this one, and in front of any obstacle in the lane.
    /// </summary>
    private float TakeoffZ(GameHost host, SceneObject horse, Vector3 at, Transform current, Transform next, float laneX)
    {
        float speed = MathF.Max(Velocity(horse).Z, 4f);
        float jump = horse.GetComponent<HorseController>()?.JumpSpeed ?? 6;
        float g = MathF.Abs(host.Physics.Gravity.Y);
        float rise = Top(next) - Top(current);
        float flight = (jump + MathF.Sqrt(MathF.Max(jump * jump - 2 * g * rise, 0))) / g;
        float nextStart = next.Position.Z - Half(next).Y;
        float takeoff = MathF.Min(nextStart + LandInto - speed * flight, current.Position.Z + Half(current).Y - 0.5f);
        if (NearestObstacleAhead(at, current, laneX) is float near)
            takeoff = MathF.Min(takeoff, near - HalfHorse - 2.0f);
        return takeoff;
    }

    private Transform? PalletUnder(Vector3 at)
    {
        Transform? best = null;
        foreach (var pallet in _pallets)
        {
            var p = pallet.Position;
            var half = Half(pallet);
            if (MathF.Abs(at.X - p.X) <= half.X + 0.3f && MathF.Abs(at.Z - p.Z) <= half.Y + 0.3f
                && at.Y > Top(pallet) - 0.6f && (best is null || Top(pallet) > Top(best)))
                best = pallet;
        }
        return best;
    }

    private Transform? NextPallet(float afterZ)
    {
        Transform? best = null;
        foreach (var pallet in _pallets)
            if (pallet.Position.Z > afterZ + 0.5f && (best is null || pallet.Position.Z < best.Position.Z))
                best = pallet;
        return best;
    }

    /// <summary>The pallets laid now (switched on).</summary>
    private void GatherPallets()
    {
        _pallets.Clear();
        var pool = _generator!.PalletsArray;
        for (int i = 0; i < pool.Length; i++)
            if (pool[i] is { } pallet && !pallet.Owner.IsDead && pallet.Owner.ActiveInHierarchy)
                _pallets.Add(pallet);
    }

    /// <summary>Half width (x) and half length (z) of a pallet's solid box.</summary>
    private static Vector2 Half(Transform pallet) =>
        pallet.Owner.GetComponent<BoxCollider>() is { } box ? new Vector2(box.Size.X / 2, box.Size.Z / 2) : new Vector2(2, 3);

    private static float Top(Transform pallet) =>
        pallet.Owner.GetComponent<BoxCollider>() is { } box ? pallet.Position.Y + box.Center.Y + box.Size.Y / 2 : pallet.Position.Y;

    /// <summary>
    /// A lane across the pallet clear of the obstacles on this pallet and the next, as near the
    /// wanted x (a ball to shoot, else the middle) as it can be; the middle when none is clear.
    /// </summary>
    private float ChooseLane(Vector3 at, Transform? current, Transform? next)
    {
        float wanted = BallLane(at) ?? 0;
        var deck = current ?? next;
        if (deck is null)
            return wanted;
        float edge = Half(deck).X - HalfWidth - 0.15f;
        wanted = Math.Clamp(wanted, -edge, edge);
        float best = float.NaN;
        for (float x = -edge; x <= edge + 1e-3f; x += 0.1f)
            if (LaneClear(at, x) && (float.IsNaN(best) || MathF.Abs(x - wanted) < MathF.Abs(best - wanted)))
                best = x;
        return float.IsNaN(best) ? Math.Clamp(wanted, -edge, edge) : best;
    }

    private bool LaneClear(Vector3 at, float x)
    {
        foreach (var (min, max) in _obstacles)
            if (x + HalfWidth > min.X && x - HalfWidth < max.X)
                return false;
        return true;
    }

    /// <summary>The near face (z) of the closest obstacle ahead on this pallet that stands in the lane.</summary>
    private float? NearestObstacleAhead(Vector3 at, Transform current, float laneX)
    {
        float? near = null;
        float end = current.Position.Z + Half(current).Y;
        foreach (var (min, max) in _obstacles)
            if (min.Z < end && laneX + HalfWidth > min.X && laneX - HalfWidth < max.X && (near is null || min.Z < near))
                near = min.Z;
        return near;
    }

    /// <summary>World boxes of the obstacles whose far face is ahead of the horse, within <paramref name="range"/>.</summary>
    private void GatherObstacles(Vector3 at, float range)
    {
        _obstacles.Clear();
        foreach (var spawner in _spawners)
        {
            if (spawner.IsRemoved || !spawner.Owner.ActiveInHierarchy)
                continue;
            var children = spawner.Transform.Children;
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i].Owner.GetComponent<BoxCollider>() is not { } box)
                    continue;
                var centre = children[i].TransformPoint(box.Center);
                var half = box.Size / 2;
                if (centre.Z + half.Z < at.Z - HalfHorse || centre.Z - half.Z > at.Z + range)
                    continue;
                _obstacles.Add((centre - half, centre + half));
            }
        }
    }
}

using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Content.Levels.Runner;

internal sealed partial class RunnerPilot
{
    // Half the horse's length and width, with a little room.
    private const float HalfHorse = 1.05f;
    private const float HalfWidth = 0.65f;

    private readonly List<Deck> _decks = new(64);
    private readonly List<(Vector3 Min, Vector3 Max)> _obstacles = new(128);
    // Seconds of game time, so the pilot rides the same at any frame rate.
    private float _jumpWait;
    private float _stalled;
    private float _backOff;

    /// <summary>
    /// Rides along the course: picks a lane, jumps when the gap or an obstacle asks for it, and
    /// waits short of a gap while the log over it would meet him on the way across.
    /// </summary>
    private void RideCourse(GameHost host, SceneObject horse, Vector3 at)
    {
        GatherDecks();
        GatherObstacles(at, 12);
        var current = DeckUnder(at);
        var next = NextDeck(current is { } c ? Middle(c) : at.Z - 2);
        var velocity = Velocity(horse);
        float laneX = ChooseLane(at, current, next);
        bool grounded = current is { } under && MathF.Abs(at.Y - under.Top) < 0.2f && MathF.Abs(velocity.Y) < 1.5f;
        bool onGround = at.Y < 0.5f && MathF.Abs(velocity.Y) < 1.5f;
        // A press now makes the horse jump at the next physics step after this frame: judge where it will be then.
        float lead = MathF.Max(velocity.Z, 0) * (host.Time.RealDelta + GameTime.FixedStep);
        float dt = host.Time.Delta;
        bool wait = (grounded && next is { } across && SwingBetween(current!.Value, across) is { } swing && !ClearToGo(host, swing, at.Z, laneX))
            || (onGround && SwingAbove(at.Z) is { } above && !ClearToGo(host, above, above.Transform.Position.Z, laneX));
        if (_jumpWait > 0)
            _jumpWait -= dt;
        else if (!wait && ((grounded && next is { } ahead && at.Z + lead >= TakeoffZ(host, horse, at, current!.Value, ahead, laneX))
            || (onGround && next is { } rise && at.Z + lead >= rise.NearZ - 2.2f)))
            Jump(host, horse);
        // Galloping only on the run-up to a bar at the edge; landed, he walks on.
        if (grounded || onGround)
            Gallop(host, horse, grounded && !wait && next is { } landing && GallopAtBar(host, horse, at, current!.Value, landing, laneX));
        float steer = Math.Clamp((laneX - at.X) * 1.5f, -1f, 1f);
        float forward = wait && grounded ? (at.Z < current!.Value.FarZ - HoldBack ? 1 : 0) : BackingOff(velocity, dt) ? -1 : 1;
        Ride(host, horse, new Vector3(steer, 0, forward));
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

    /// <summary>The highest deck the horse stands on or over, near its top.</summary>
    private Deck? DeckUnder(Vector3 at)
    {
        Deck? best = null;
        foreach (var deck in _decks)
            if (deck.Covers(at, 0.3f) && at.Y > deck.Top - 0.6f && (best is null || deck.Top > best.Value.Top))
                best = deck;
        return best;
    }

    private Deck? NextDeck(float afterZ)
    {
        Deck? best = null;
        foreach (var deck in _decks)
            if (Middle(deck) > afterZ + 0.5f && (best is null || Middle(deck) < Middle(best.Value)))
                best = deck;
        return best;
    }

    private static float Middle(Deck deck) => (deck.NearZ + deck.FarZ) / 2;

    /// <summary>The pallets laid now (switched on), and the fort's floor after them.</summary>
    private void GatherDecks()
    {
        _decks.Clear();
        var pool = _generator!.PalletsArray;
        for (int i = 0; i < pool.Length; i++)
            if (pool[i] is { } pallet && !pallet.Owner.IsDead && pallet.Owner.ActiveInHierarchy && Deck.Of(pallet.Owner) is { } deck)
                _decks.Add(deck);
        if (_fortFloor is { } floor)
            _decks.Add(floor);
    }

    /// <summary>
    /// A lane across the pallet clear of the obstacles on this pallet and the next, as near the
    /// wanted x (a ball to shoot, else the middle) as it can be; the middle when none is clear.
    /// </summary>
    private float ChooseLane(Vector3 at, Deck? current, Deck? next)
    {
        float wanted = BallLane(at) ?? 0;
        if ((current ?? next) is not { } deck)
            return wanted;
        float edge = deck.HalfX - HalfWidth - 0.15f;
        float left = deck.CentreX - edge, right = deck.CentreX + edge;
        wanted = Math.Clamp(wanted, left, right);
        float best = float.NaN;
        for (float x = left; x <= right + 1e-3f; x += 0.1f)
            if (LaneClear(at, x) && (float.IsNaN(best) || MathF.Abs(x - wanted) < MathF.Abs(best - wanted)))
                best = x;
        return float.IsNaN(best) ? wanted : best;
    }

    private bool LaneClear(Vector3 at, float x)
    {
        foreach (var (min, max) in _obstacles)
            if (x + HalfWidth > min.X && x - HalfWidth < max.X)
                return false;
        return true;
    }

    /// <summary>The near face (z) of the closest obstacle ahead on this pallet that stands in the lane.</summary>
    private float? NearestObstacleAhead(Vector3 at, Deck current, float laneX)
    {
        float? near = null;
        float end = current.FarZ;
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

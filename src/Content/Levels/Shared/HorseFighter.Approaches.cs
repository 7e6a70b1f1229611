/*
 * Switches tactics when a fight stalls. TryAnotherApproach takes the approach in turn, restarts
 * the progress watch and moves nothing itself: it only sets state, such as a detour point, a
 * shunned goal, or a time to back off or gallop. CirclePoint supplies the detour by testing spots
 * on either side of the goal.
 */
using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Shared;

internal sealed partial class HorseFighter
{
    private const float ShunSeconds = 12;
    private const float CircleRadius = 4.5f;

    private Vector3? _detour;
    private float _detourLeft;
    private float _detourSide = 1;
    private float _gallopLeft;

    /// <summary>
    /// The fight made no progress for a while: takes the next approach in turn, says so in the
    /// log, and watches afresh.
    /// </summary>
    private void TryAnotherApproach(GameHost host, Vector3 at, SceneObject goal, double now)
    {
        var approach = _nextApproach;
        // Wraps from the last value to the first, which holds only while the enum's values run
        // from 0 without gaps.
        _nextApproach = (Approach)(((int)approach + 1) % Enum.GetValues<Approach>().Length);
        _progress.Restart(now);
        var to = goal.Transform.Position;
        string how;
        switch (approach)
        {
            case Approach.CircleRound:
                // Flipped before use, so successive circlings try opposite sides first; the first
                // one starts from -1.
                _detourSide = -_detourSide;
                _detour = CirclePoint(host, at, to, _detourSide);
                _detourLeft = 3;
                how = _detour is null ? "found no way round" : "circling round";
                break;
            case Approach.OtherTarget:
                _shunned.Add((goal, now + ShunSeconds));
                how = "leaving it for another";
                break;
            case Approach.BackOff:
                _detour = null;
                _backOffLeft = 1.5f;
                _backOffTo = 8;
                _backOffWay = Toward(to, at);
                how = "backing off to come again";
                break;
            default:
                _gallopLeft = 6;
                how = "galloping";
                break;
        }
        host.Log.Write($"Autoplay: no progress toward {goal.Name} for {FightProgress.StallSeconds:0} s; {how}.");
    }

    /// <summary>A walkable point beside the goal, on the side taken in turn, to come at it from there.</summary>
    private static Vector3? CirclePoint(GameHost host, Vector3 at, Vector3 goal, float first)
    {
        var toGoal = Toward(at, goal);
        // With no direction to the goal the cross product would be zero, and every candidate would
        // fall on the goal itself.
        if (toGoal == Vector3.Zero)
            toGoal = Vector3.UnitZ;
        var side = Vector3.Cross(Vector3.UnitY, toGoal);
        // Tries 4.5, 3.375, then 2.25 units out, the preferred side before the other at each
        // distance.
        for (float scale = 1; scale > 0.3f; scale -= 0.25f)
        {
            foreach (float s in (ReadOnlySpan<float>)[1, -1])
            {
                var p = goal + side * (s * first * CircleRadius * scale);
                if (host.Navigation.IsWalkable(p))
                    return p;
            }
        }
        return null;
    }
}

/*
 * Carries the agent along its planned route, one Advance per time step. Advance first re-plans if
 * the grid or the object's position changed under it, then limits the speed, spends the step's
 * distance corner by corner in x/z and turns the object. It shares _path, _corner and
 * _lastPosition with Plan, which resets the corner and the position for each new route.
 */
using System.Numerics;
using HorseSiege.Platform.Maths;

namespace HorseSiege.Platform.Navigation;

public sealed partial class NavAgent
{
    // Moved by something else (a push, a teleport) farther than this: plan again from there.
    private const float Displaced = 0.05f;
    private const float Arrived = 1e-4f;

    internal void Advance(float dt)
    {
        // Checked before re-planning, so a change made while the agent is stopped is picked up on
        // the first step after it resumes.
        if (_isStopped || !HasPath || !IsActiveAndEnabled)
        {
            Halt();
            return;
        }
        var position = Transform.Position;
        if (_gridVersion != Host.Navigation.GridVersion || FlatDistanceSquared(position, _lastPosition) > Displaced * Displaced)
        {
            if (!Plan(_requested, position))
            {
                Halt();
                return;
            }
        }

        float stopAt = MathF.Max(StoppingDistance, 0);
        float remaining = RemainingFrom(position);
        if (remaining <= stopAt + Arrived)
        {
            Halt();
            _lastPosition = position;
            return;
        }

        // Braking curve: the most speed from which Acceleration can still stop in time.
        float accel = Acceleration > 0 ? Acceleration : float.PositiveInfinity;
        // From v² = 2·a·s: at acceleration 8 and speed 3.5, braking starts about 0.77 units before
        // the stopping point (3.5² / 16).
        float brake = MathF.Sqrt(2 * accel * (remaining - stopAt));
        float wanted = MathF.Min(MathF.Max(Speed, 0), brake);
        // Only speeding up is limited by dt; a lower wanted speed applies at once, because the
        // curve already spreads the braking out.
        _currentSpeed = _currentSpeed < wanted ? MathF.Min(_currentSpeed + accel * dt, wanted) : wanted;

        // The cap keeps a long step from overrunning the stopping point.
        float budget = MathF.Min(_currentSpeed * dt, remaining - stopAt);
        var flat = new Vector2(position.X, position.Z);
        var heading = Vector2.Zero;
        while (budget > 0)
        {
            var corner = new Vector2(_path[_corner].X, _path[_corner].Z);
            var toCorner = corner - flat;
            float d = toCorner.Length();
            if (d > 1e-6f)
                heading = toCorner / d;
            if (d > budget)
            {
                flat += heading * budget;
                break;
            }
            flat = corner;
            // Distance left after a corner goes into the next leg, so corners cost no speed.
            budget -= d;
            if (_corner >= _path.Count - 1)
                break;
            _corner++;
        }

        var moved = new Vector3(flat.X, position.Y, flat.Y);
        _velocity = new Vector3(moved.X - position.X, 0, moved.Z - position.Z) / dt;
        Transform.Position = moved;
        _lastPosition = moved;
        if (heading != Vector2.Zero)
            TurnToward(heading, dt);
    }

    /// <summary>
    /// Turns about the world up axis toward the heading, at most AngularSpeed·dt degrees. The
    /// agent owns the heading only: the object is left upright, so a tilt from looking at
    /// something higher does not stay on while walking.
    /// </summary>
    private void TurnToward(Vector2 heading, float dt)
    {
        var forward = Transform.Forward;
        float current = forward.X * forward.X + forward.Z * forward.Z > 1e-8f
            ? MathF.Atan2(forward.X, forward.Z) * Rotations.RadToDeg
            : 0;
        float target = MathF.Atan2(heading.X, heading.Y) * Rotations.RadToDeg;
        float delta = target - current;
        // Wraps to [−180, 180) for the shorter way round: 170 to −170 gives −340, which becomes
        // 20.
        delta -= 360f * MathF.Floor((delta + 180f) / 360f);
        float limit = MathF.Max(AngularSpeed, 0) * dt;
        float step = Math.Clamp(delta, -limit, limit);
        var upright = Rotations.AngleAxis(current + step, Rotations.Up);
        // Compares whole rotations, so a tilted object is set upright even when its heading is
        // already right.
        if (Rotations.Angle(upright, Transform.Rotation) > 1e-3f)
            Transform.Rotation = upright;
    }

    private float RemainingFrom(Vector3 position)
    {
        int corner = Math.Min(_corner, _path.Count - 1);
        float d = MathF.Sqrt(FlatDistanceSquared(position, _path[corner]));
        for (int i = corner; i < _path.Count - 1; i++)
            d += MathF.Sqrt(FlatDistanceSquared(_path[i], _path[i + 1]));
        // Snaps a tiny rest to 0, so rounding does not leave a distance at the destination.
        return d < Arrived ? 0 : d;
    }

    private static float FlatDistanceSquared(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }
}

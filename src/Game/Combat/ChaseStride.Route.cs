using System.Numerics;

namespace HorseSiege.Game.Combat;

public sealed partial class ChaseStride
{
    // Frames a route is followed before looking again: the rider keeps moving.
    private const int ReplanFrames = 20;

    // Moved by something else farther than this (a blow's push-back): look again from there.
    private const float Displaced = 0.25f;

    // Room for a long way round from the start, so a soldier's first detour grows no list.
    private readonly List<Vector3> _route = new(16);
    private int _corner;
    private bool _onRoute;
    private int _replanIn;
    private Vector3 _left;

    /// <summary>True while the soldier goes round an obstacle on a planned route.</summary>
    internal bool OnRoute => _onRoute;

    /// <summary>Moves at most <paramref name="step"/> toward <paramref name="to"/>: straight when open, else round.</summary>
    private void Close(Vector3 at, Vector3 to, float step)
    {
        // A route is dropped when it is due for a fresh look or a push moved him off it; the
        // straight line then gets the first chance again.
        if (_onRoute && (--_replanIn <= 0 || Flat(at - _left).Length() > Displaced))
            _onRoute = false;
        if (!_onRoute)
        {
            var next = at + Vector3.Normalize(Flat(to - at)) * step;
            var nav = Host.Navigation;
            if (nav.IsLineWalkable(at, to) && nav.IsWalkable(next))
            {
                Move(next);
                return;
            }
            // Straight on he would get no nearer: plan the way round from where he stands.
            if (!Plan(at, to))
                return;
        }
        Move(Follow(at, step));
    }

    private void LeaveRoute() => _onRoute = false;

    private bool Plan(Vector3 at, Vector3 to)
    {
        _onRoute = Host.Navigation.FindPath(at, to, _route);
        _corner = 1;
        _replanIn = ReplanFrames;
        return _onRoute;
    }

    /// <summary>The point <paramref name="step"/> along the route from <paramref name="at"/>; he keeps his height.</summary>
    private Vector3 Follow(Vector3 at, float step)
    {
        var flat = new Vector2(at.X, at.Z);
        float budget = step;
        while (budget > 0 && _corner < _route.Count)
        {
            var corner = new Vector2(_route[_corner].X, _route[_corner].Z);
            float d = Vector2.Distance(flat, corner);
            if (d > budget)
            {
                flat += (corner - flat) / d * budget;
                break;
            }
            flat = corner;
            budget -= d;
            _corner++;
        }
        return new Vector3(flat.X, at.Y, flat.Y);
    }

    private void Move(Vector3 next)
    {
        Transform.Position = next;
        _left = next;
    }
}

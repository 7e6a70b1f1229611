using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Navigation;

/// <summary>
/// Walks its object over the scene's navigation grid toward a destination: speeds up to
/// <see cref="Speed"/>, slows down to arrive, moves in x/z only (the object keeps its height)
/// and turns to face where it goes.
/// </summary>
public sealed partial class NavAgent : Component
{
    // A destination that moved less than this is the same one: no new plan.
    private const float SameDestination = 0.01f;

    // Room for a long route round obstacles from the start, so a later one does not grow the list.
    private readonly List<Vector3> _path = new(32);
    private int _corner;
    private Vector3 _requested;
    private Vector3 _destination;
    private int _gridVersion = -1;
    private bool _isStopped;
    private float _currentSpeed;
    private Vector3 _velocity;
    private Vector3 _lastPosition;

    /// <summary>Where the agent is heading: the set destination, or the walkable point it was moved to.</summary>
    public Vector3 Destination => _destination;

    /// <summary>True while the agent has a route to follow (also once it has arrived).</summary>
    public bool HasPath => _path.Count >= 2;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Speed gained (and lost when arriving) per second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turn rate about the world up axis, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent halts this far short of its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Velocity over the last frame's move (zero while stopped).</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>Plans made so far; a repeated destination must not add one (tests read it).</summary>
    internal int PlanCount { get; private set; }

    /// <summary>A stopped agent halts at once but keeps its destination and route; clearing it resumes.</summary>
    public bool IsStopped
    {
        get => _isStopped;
        set
        {
            _isStopped = value;
            if (value)
                Halt();
        }
    }

    /// <summary>Length along the route from the agent to its destination; 0 there and before any destination.</summary>
    public float RemainingDistance => HasPath && Owner is not null ? RemainingFrom(Transform.Position) : 0;

    /// <summary>
    /// Plans a route to <paramref name="target"/> now. Giving the same destination again is
    /// cheap: it re-plans only when the target moved or the grid was rebaked. False when no
    /// route can be planned (no scene loaded, no walkable ground, a target that is not a number).
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        // The grid may need a rebake first; a rebake counts as a change.
        Host.Navigation.EnsureGrid();
        if (HasPath && _gridVersion == Host.Navigation.GridVersion
            && Vector3.DistanceSquared(target, _requested) <= SameDestination * SameDestination)
            return true;
        return Plan(target, Transform.Position);
    }

    /// <summary>Drops the route; the agent stands still until given a destination.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _corner = 0;
        Halt();
    }

    protected internal override void OnEnabled() => Host.Navigation.AddAgent(this);

    protected internal override void OnDisabled()
    {
        Host.Navigation.RemoveAgent(this);
        Halt();
    }

    private bool Plan(Vector3 target, Vector3 position)
    {
        PlanCount++;
        _requested = target;
        _lastPosition = position;
        _corner = 1;
        var nav = Host.Navigation;
        bool ok = nav.FindPath(position, target, _path);
        _gridVersion = nav.GridVersion;
        _destination = ok ? _path[^1] : target;
        return ok;
    }

    private void Halt()
    {
        _currentSpeed = 0;
        _velocity = Vector3.Zero;
    }
}

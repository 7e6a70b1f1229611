using System.Numerics;
using HorseSiege.Content.Autoplay;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Shared;

/// <summary>
/// Fights on horseback for a pilot. The sword strikes a little ahead of the horse and the
/// horse faces the way it moves, so the fighter charges a soldier straight on; a soldier close
/// by but off to the side is out of the sword's reach, so it backs off and comes at him again.
/// It fetches a health pickup when low, and when the fight makes no progress for a while it
/// tries another approach. Each pilot that fights owns one, with its own path and target.
/// </summary>
internal sealed partial class HorseFighter
{
    // A soldier this near but off to the side: back off and come at him again.
    private const float CloseIn = 3.2f;
    // From this far, a straight charge turns the horse to face him before it arrives.
    private const float ComeAgainFrom = 3.9f;
    private const float ChargeRange = 8;
    private const float FrontAngle = 30;
    // Nearer than this a soldier stands inside the sword's sweep.
    private const float TooClose = 1.3f;
    private const float SwingRange = 4.5f;
    // Slower than this the horse carries too little into a blow: pressed against a soldier for
    // a moment, it backs off for a short run-up and charges again.
    private const float ChargeSpeed = 3.5f;
    private const float PressedSlowFor = 0.3f;
    private const float RunUpFrom = 4.6f;
    // This many soldiers close about the horse at once: it gallops clear and picks them off one by one.
    private const int Crowd = 2;
    private const float CrowdRange = 3.2f;
    private const float ClearOf = 9;

    private readonly PilotHands _hands;
    private readonly Action<GameHost, SceneObject, Vector3> _ride;
    private readonly FightProgress _progress = new();
    private Approach _nextApproach;
    private float _pressedFor;
    private float _slowInReach;
    private bool _fleeing;
    private float _fleeAgainIn;

    public HorseFighter(PilotHands hands, Action<GameHost, SceneObject, Vector3> ride)
    {
        _hands = hands;
        _ride = ride;
    }

    /// <summary>Below this health the fighter fetches a pickup first, when one is left.</summary>
    public float LowHealth { get; set; } = 45;

    public void Attack(GameHost host, bool on) => _hands.Key(host, PlayerAttacks.AttackKey, on);

    public void Fight(GameHost host, SceneObject horse)
    {
        float dt = host.Time.Delta;
        var at = horse.Transform.Position;
        double now = host.Time.GameSeconds;
        Survey(host, at, now);
        var goal = Goal(host, horse, at, now);
        CountDown(dt);
        if (_fleeing && _backOffLeft <= 0)
        {
            // Clear of them, or held: come about and charge before thinking of fleeing again.
            _fleeing = false;
            _fleeAgainIn = 1.5f;
        }
        _fleeAgainIn -= dt;
        if (!_fleeing && _fleeAgainIn <= 0 && goal is not null && Crowded(at))
        {
            _fleeing = true;
            StartBackOff(host, horse, at, goal.Transform.Position, ClearOf, 1.6f);
        }
        bool charging = goal is not null && IsSoldier(goal) && Distance(at, goal.Transform.Position) < ChargeRange && _backOffLeft <= 0;
        Gallop(host, horse, charging || _fleeing);
        if (goal is null)
        {
            _ride(host, horse, Vector3.Zero);
            Attack(host, false);
            return;
        }

        _progress.Observe(now, _alive, _soldierHealth, goal, Distance(at, goal.Transform.Position));
        if (_progress.Stalled(now))
            TryAnotherApproach(host, at, goal, now);

        var sword = Sword.Of(horse);
        // Whoever stands in the sword's reach is struck, and pressed: a blow knocks a soldier a
        // unit back, and pressing on keeps him in reach for the next. A horse stopped against
        // him strikes light blows, though: then it backs off for a run-up and comes again.
        if (sword is { } s && _backOffLeft <= 0 && InReach(s) is { } victim)
        {
            Attack(host, true);
            _slowInReach = Speed(horse) < ChargeSpeed && _chargeLeft <= 0 ? _slowInReach + dt : 0;
            if (_slowInReach > PressedSlowFor)
            {
                _slowInReach = 0;
                _ride(host, horse, StartBackOff(host, horse, at, victim.Transform.Position, RunUpFrom, 0.7f));
                return;
            }
            _ride(host, horse, Toward(at, victim.Transform.Position));
            return;
        }
        _slowInReach = 0;
        // The sword rests while the horse backs off, so the next swing starts with the charge
        // and cuts as the horse arrives, at speed.
        Attack(host, _nearest < SwingRange && _backOffLeft <= 0);
        _ride(host, horse, Move(host, horse, at, goal, sword, dt));
    }

    /// <summary>Whether <see cref="Crowd"/> soldiers or more stand close about the horse.</summary>
    private bool Crowded(Vector3 at)
    {
        int close = 0;
        foreach (var soldier in _near)
            if (Distance(at, soldier.Transform.Position) < CrowdRange)
                close++;
        return close >= Crowd;
    }

    /// <summary>The way to ride this frame toward <paramref name="goal"/> (a soldier or a pickup).</summary>
    private Vector3 Move(GameHost host, SceneObject horse, Vector3 at, SceneObject goal, Sword? sword, float dt)
    {
        var to = goal.Transform.Position;
        float distance = Distance(at, to);
        bool soldier = IsSoldier(goal);
        if (_backOffLeft > 0)
            return BackingOff(host, horse, at, to, dt);
        _pressedFor = Speed(horse) < 0.5f ? _pressedFor + dt : 0;
        if (_chargeLeft <= 0 && _nearest < CloseIn && sword is { } s)
        {
            // Off to the side, or so close he is inside the blow: the sword cannot reach him.
            bool outOfReach = soldier && distance < CloseIn && (s.AngleTo(at, to) > FrontAngle || distance < TooClose);
            if (outOfReach || _pressedFor > 0.4f)
                return StartBackOff(host, horse, at, to, ComeAgainFrom, 0.9f);
        }
        if (_detour is { } detour)
        {
            if (_detourLeft > 0 && Distance(at, detour) > 1.5f)
                return Unstick(horse, Steer(host, at, detour), dt);
            _detour = null;
        }
        if (soldier && distance < ChargeRange && ClearLine(host, horse, at, to))
            return Toward(at, to);
        return Unstick(horse, Steer(host, at, to), dt);
    }

    private void CountDown(float dt)
    {
        _backOffLeft -= dt;
        _chargeLeft -= dt;
        _detourLeft -= dt;
        _gallopLeft -= dt;
        _replanIn -= dt;
    }

    /// <summary>
    /// Holds the run key while a gallop is wanted (a charge at a soldier near by, whose blow
    /// the gallop makes heavier, or a spell of galloping to get loose), and lets it go after.
    /// </summary>
    private void Gallop(GameHost host, SceneObject horse, bool charging)
    {
        if (horse.GetComponent<HorseController>() is { } mount)
            _hands.Key(host, mount.RunKey, _gallopLeft > 0 || charging);
    }

    private static Vector3 Toward(Vector3 from, Vector3 to)
    {
        var d = Flat(to - from);
        return d.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(d);
    }

    private static float Distance(Vector3 a, Vector3 b) => Flat(a - b).Length();

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}

using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// Charges one soldier of a level again and again, as a player who jousts would: the other
/// soldiers switched off, the soldier set on open ground ahead of the rider, then ride at him
/// with the sword swinging, ride on through for a moment, ride back out and come again. A pass
/// that lands a blow is a clean pass; the drill counts them until he falls.
/// </summary>
internal sealed class ChargeDrill
{
    private const int PassLimit = 30;
    private const float Step = LevelRun.Step;
    // Where a charge starts from, and how near he must be to count as reached.
    private const float RunUp = 10;
    private const float Reached = 3;

    private readonly LevelRun _run;
    private readonly bool _gallop;

    public ChargeDrill(LevelRun run, bool gallop)
    {
        _run = run;
        _gallop = gallop;
    }

    /// <summary>Passes that landed a blow, all passes, and whether the soldier fell within the limit.</summary>
    public readonly record struct Result(int CleanPasses, int Passes, bool Fell, float FirstBlow);

    /// <summary>Drills the soldier named <paramref name="name"/> (the first warrior or Roman when null).</summary>
    public Result Against(string? name = null)
    {
        _run.Run(2);
        var soldier = KeepOne(_run.Host, name);
        var health = soldier.GetComponent<SoldierHealth>()!;
        var horse = _run.Horse;
        var start = horse.Transform.Position;
        soldier.Transform.Position = start + new Vector3(0, 0, RunUp);
        int clean = 0, passes = 0;
        float firstBlow = 0;
        while (passes < PassLimit && health.realHealth > 0 && _run.Health > 0 && !_run.Won)
        {
            float before = health.realHealth;
            Charge(horse, soldier, health);
            passes++;
            if (health.realHealth < before)
            {
                clean++;
                if (firstBlow == 0)
                    firstBlow = before - health.realHealth;
            }
            if (health.realHealth > 0)
                RideOut(horse, soldier);
        }
        LetGo();
        return new Result(clean, passes, health.realHealth <= 0, firstBlow);
    }

    /// <summary>Rides at him until near, then straight on through for a moment; the sword swings throughout.</summary>
    private void Charge(SceneObject horse, SceneObject soldier, SoldierHealth health)
    {
        Keys(attack: true);
        Vector3 way = Vector3.UnitZ;
        bool reached = false;
        int through = 0;
        for (int frame = 0; frame < 360 && health.realHealth > 0; frame++)
        {
            var to = Flat(soldier.Transform.Position - horse.Transform.Position);
            if (!reached)
            {
                if (to.LengthSquared() > 1e-4f)
                    way = Vector3.Normalize(to);
                reached = to.Length() < Reached;
            }
            else if (++through > 45)
                break;
            Ride(horse, way);
            _run.Run(1);
        }
    }

    /// <summary>Rides away from him until there is room for the next run-up.</summary>
    private void RideOut(SceneObject horse, SceneObject soldier)
    {
        Keys(attack: false);
        for (int frame = 0; frame < 240; frame++)
        {
            var from = Flat(horse.Transform.Position - soldier.Transform.Position);
            if (from.Length() >= RunUp)
                break;
            Ride(horse, from.LengthSquared() > 1e-4f ? Vector3.Normalize(from) : Vector3.UnitZ);
            _run.Run(1);
        }
    }

    private void Ride(SceneObject horse, Vector3 world)
    {
        var mover = horse.GetComponent<PlayerMoveJoystick>()!;
        _run.Host.Input.SetAxis(InputState.Horizontal, Vector3.Dot(world, mover.screenMovementRight));
        _run.Host.Input.SetAxis(InputState.Vertical, Vector3.Dot(world, mover.screenMovementForward));
    }

    private bool _attackHeld;
    private bool _runHeld;

    private void Keys(bool attack)
    {
        var input = _run.Host.Input;
        if (attack != _attackHeld)
        {
            if (attack) input.PressKey(PlayerAttacks.AttackKey); else input.ReleaseKey(PlayerAttacks.AttackKey);
            _attackHeld = attack;
        }
        string run = _run.Horse.GetComponent<HorseController>()!.RunKey;
        if (_gallop != _runHeld)
        {
            if (_gallop) input.PressKey(run); else input.ReleaseKey(run);
            _runHeld = _gallop;
        }
    }

    private void LetGo()
    {
        var input = _run.Host.Input;
        if (_attackHeld)
            input.ReleaseKey(PlayerAttacks.AttackKey);
        if (_runHeld)
            input.ReleaseKey(_run.Horse.GetComponent<HorseController>()!.RunKey);
        _attackHeld = _runHeld = false;
        input.SetAxis(InputState.Horizontal, 0);
        input.SetAxis(InputState.Vertical, 0);
        _run.Run(1);
    }

    /// <summary>Switches off every soldier but one and returns him.</summary>
    private static SceneObject KeepOne(GameHost host, string? name)
    {
        var soldiers = host.Objects.Where(o => !o.IsDead && o.GetComponent<SoldierHealth>() is not null).ToList();
        var kept = name is not null ? soldiers.First(o => o.Name == name)
            : soldiers.FirstOrDefault(o => o.GetComponent<EnemyHealth>() is not null) ?? soldiers.First();
        foreach (var o in soldiers)
            if (o != kept)
                o.SetActive(false);
        return kept;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}

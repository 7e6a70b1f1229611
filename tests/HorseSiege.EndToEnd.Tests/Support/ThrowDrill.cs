using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// Brings a siege level to its catapult (the warriors struck down by a lethal blow each), then
/// throws: either with the fire key alone, never turning the catapult from the heading it
/// starts with, or with the game's pilot, which aims. Counts the throws until the wall falls.
/// </summary>
internal sealed class ThrowDrill
{
    private readonly LevelRun _run;

    public ThrowDrill(LevelRun run) => _run = run;

    public wallexplosion Wall => _run.Host.Objects.First(o => !o.IsDead && o.GetComponent<wallexplosion>() is not null).GetComponent<wallexplosion>()!;

    public bool WallStands => _run.Host.Objects.Any(o => !o.IsDead && o.GetComponent<wallexplosion>() is { realHealth: > 0 });

    public CatapultController Catapult => _run.Host.Find(ObjectNames.Catapult)!.GetComponent<CatapultController>()!;

    /// <summary>Strikes the warriors down and waits until the catapult has the controls; false if it never does.</summary>
    public bool ToTheCatapult()
    {
        _run.Run(2);
        foreach (var warrior in _run.Host.Objects.Where(o => !o.IsDead && o.GetComponent<EnemyHealth>() is { realHealth: > 0 }).ToList())
        {
            var health = warrior.GetComponent<EnemyHealth>()!;
            health.EnemyTakeDamge(health.realHealth);
        }
        return _run.RunUntil(() => _run.Host.Find(ObjectNames.ButtonFire) is { ActiveInHierarchy: true }, 600);
    }

    /// <summary>Throws with the fire key only, up to <paramref name="limit"/> times; the throws it took, or null if the wall stood.</summary>
    public int? WithoutTurning(int limit)
    {
        var key = _run.Host.Interface.ShortcutKeyOf(ObjectNames.ButtonFire)!;
        var animator = Catapult.GetComponent<Animator>()!;
        for (int throws = 1; throws <= limit; throws++)
        {
            _run.RunUntil(() => State(animator) == CatapultController.idleState, 600);
            Press(key);
            _run.RunUntil(() => State(animator) == CatapultController.LoadState, 300);
            _run.Run(20);
            _run.Host.Input.PressKey(key);
            _run.RunUntil(() => State(animator) == CatapultController.fireState, 300);
            // Let go while the arm is drawn back, as the game's pilot does.
            _run.Run(25);
            _run.Host.Input.ReleaseKey(key);
            _run.Run(1);
            if (_run.RunUntil(() => !WallStands, 240))
                return throws;
        }
        return null;
    }

    /// <summary>Lets the game's pilot aim and throw, up to <paramref name="limit"/> throws; the throws it took, or null if the wall stood.</summary>
    public int? Aimed(int limit)
    {
        var trigger = Catapult.launchTrigger!.Owner;
        int throws = 0;
        bool was = trigger.ActiveSelf;
        _run.Autoplay = true;
        bool fell = _run.RunUntil(() =>
        {
            bool now = trigger.ActiveSelf;
            if (now && !was)
                throws++;
            was = now;
            return !WallStands || throws > limit;
        }, 600 * limit);
        _run.Autoplay = false;
        return fell && !WallStands ? throws : null;
    }

    /// <summary>
    /// Lets the game's pilot aim and throw once: where the ring sat as the rock left the arm,
    /// whether it sat on the wall to break, and where the rock's flight, as it struck, met the
    /// face the ring lay on.
    /// </summary>
    public (Vector3 Ring, bool OnTarget, Vector3 Struck)? FirstAimedThrow()
    {
        var trigger = Catapult.launchTrigger!.Owner;
        var guide = _run.Host.Objects.First(o => o.GetComponent<AimGuide>() is not null).GetComponent<AimGuide>()!;
        _run.Autoplay = true;
        bool thrown = _run.RunUntil(() => trigger.ActiveSelf, 1200);
        var ring = guide.Impact;
        var face = guide.ImpactNormal;
        bool onTarget = guide.OnTarget;
        _run.Autoplay = false;
        var rock = _run.Host.Objects.LastOrDefault(o => !o.IsDead && o.GetComponent<RockImpact>() is not null);
        if (!thrown || rock is null || !_run.RunUntil(() => rock.IsDead || rock.GetComponent<RockImpact>()!.Spent, 600) || rock.IsDead)
            return null;
        // The probe strikes a little ahead of the rock: carry its flight on to the face.
        var at = rock.Transform.Position;
        var velocity = rock.GetComponent<RigidBody>()!.Velocity;
        float along = Vector3.Dot(ring - at, face) / Vector3.Dot(velocity, face);
        return (ring, onTarget, at + velocity * along);
    }

    private void Press(string key)
    {
        _run.Host.Input.PressKey(key);
        _run.Run(2);
        _run.Host.Input.ReleaseKey(key);
        _run.Run(1);
    }

    private static int State(Animator animator) => animator.GetCurrentState(0).FullPathHash;
}

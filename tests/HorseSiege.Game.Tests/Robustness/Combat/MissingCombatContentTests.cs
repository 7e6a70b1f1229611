/*
 * Loads small arenas that each lack one thing the combat code looks for, lets the game run for a
 * while, and then reads the log. The builder passed to Arena.Load decides what exists. Static
 * references such as ButtonCamera.Instance are cleared after loading and before the first frame.
 * Assert.Single with a predicate demands exactly one matching line, so a message that is missing
 * and one repeated every frame both fail. Several tests also require an ErrorCount of 0, or check
 * that the rest of the component's work still happened.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Tests.Behavior.Combat;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Robustness.Combat;

/// <summary>Levels missing what the soldiers, probes and watchers need: a log line each, and the game runs on.</summary>
public class MissingCombatContentTests
{
    /// <summary>
    /// The first value is the key the soldier theory compares against while building, and the
    /// second is a fragment of the log line it expects. "no horse" and "no agent" share a fragment
    /// because one message covers both needs. A new key also needs its own condition in the
    /// builder; without one, nothing would be left out.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "no horse", "needs an object \"Horse\"" },
        { "no agent", "needs an object \"Horse\"" },
        { "no health", "no health component" },
        { "no patrol", "no patrol points" },
        { "no capsule", "no capsule collider" },
        { "no rider health", "the \"Horse\" has no rider health" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Soldier_ContentMissing_LogsWhatAndKeepsRunning(string missing, string message)
    {
        using var host = Arena.Load(b =>
        {
            Arena.Counters(b);
            if (missing != "no horse")
            {
                var horse = b.Create("Horse", position: new Vector3(0, 0, 3));
                if (missing != "no rider health")
                    horse.AddComponent(new HorseSiege.Game.Player.PlayerHealth { realHealth = 0 });
            }
            var soldier = b.Create("Roman");
            if (missing != "no capsule") soldier.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
            if (missing != "no agent") soldier.AddComponent<NavAgent>();
            soldier.AddComponent(new HorseSiege.Platform.Animation.Animator { Controller = Arena.SoldierController() });
            if (missing != "no health") soldier.AddComponent(new RomeHealth { realHealth = 10 });
            var points = missing == "no patrol" ? Array.Empty<Transform>() : new[] { b.Create("Point").Transform };
            soldier.AddComponent(new Rome { navPoints = points });
        });

        host.Run(60, Arena.Frame);
        // 20 damage against a health of 10 brings the soldier down halfway, so the gap is
        // exercised for 60 frames before the hit and 60 after it. In the "no health" case the
        // lookup gives null and the hit is skipped.
        host.FindComponent<RomeHealth>()?.RomeTakeDamge(20);
        host.Run(60, Arena.Frame);

        // Both fragments must sit on the same line, so a message about another object does not
        // count.
        Assert.Single(host.Log.Lines, l => l.Contains(message, StringComparison.Ordinal) && l.Contains("'Roman'", StringComparison.Ordinal));
        Assert.Equal(0, host.ErrorCount);
    }

    [Fact]
    public void Probes_WithoutAHitPoint_LogOnceAndStrikeNothing()
    {
        using var host = Arena.Load(b =>
        {
            // None of the four probes has a hit point, and no object is tagged "Animal". Each
            // probe reports its own missing hit point, which makes 4 lines over 30 frames, while
            // the missing rider health may be reported just once for the four together.
            var o = b.Create("Weapons");
            o.AddComponent<AttackAxeCollisionRome>();
            o.AddComponent<AttackCollisionEnemy>();
            o.AddComponent<RockExplosionCollision>();
            o.AddComponent<AttackCollisionRome>();
        });

        host.Run(30, Arena.Frame);

        Assert.Equal(4, host.Log.Lines.Count(l => l.Contains("no hit point", StringComparison.Ordinal)));
        Assert.Single(host.Log.Lines, l => l.Contains("no rider health on an object tagged \"Animal\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// "enemy" appears twice because the same level lacks two things, and each must get its own
    /// line.
    /// </summary>
    [Theory]
    [InlineData("enemy", "needs both follow cameras")]
    [InlineData("enemy", "no control sets")]
    [InlineData("wall", "no control sets")]
    [InlineData("rome", "no gameplay manager")]
    public void Watcher_LevelWithoutItsParts_LogsOnceAndStillDoesTheRest(string watcher, string message)
    {
        using var host = Arena.Load(b =>
        {
            var counters = Arena.Counters(b);
            // The counts are set before the watcher runs, since the check on the level-end lines
            // needs a watcher that gets through its steps rather than one still waiting for kills.
            counters.KillEnemy = 2;
            counters.KillWall = 1;
            counters.killRome = 5;
            var o = b.Create("Watcher");
            switch (watcher)
            {
                case "enemy": o.AddComponent<OverEnemy>(); break;
                case "wall": o.AddComponent<explosiongoto>(); break;
                case "rome": o.AddComponent<OverRome>(); break;
            }
        });
        // These are static, so a value from an earlier test could still be there; clearing them
        // makes sure the watcher finds nothing.
        HorseSiege.Game.Player.ButtonCamera.Instance = null;
        HorseSiege.Game.FrontEnd.GamePlayManger.Instance = null;

        host.Run(240, Arena.Frame);

        Assert.Single(host.Log.Lines, l => l.Contains(message, StringComparison.Ordinal));
        Assert.True(host.Log.Lines.Count(l => l is WatcherLevel.ToCatapult or WatcherLevel.ToRider or WatcherLevel.Finished) > 0);
        Assert.Equal(0, host.ErrorCount);
    }

    [Fact]
    public void OverRome_NoGameplayManager_StillFreezesTheGameAndRemovesItself()
    {
        // The reference is kept from the builder because the watcher removes itself, and IsDead
        // has to be read afterwards.
        SceneObject? watcher = null;
        using var host = Arena.Load(b =>
        {
            Arena.Counters(b).killRome = 5;
            watcher = b.Create("Watcher");
            watcher.AddComponent<OverRome>();
        });
        HorseSiege.Game.FrontEnd.GamePlayManger.Instance = null;

        // Waits for the finished line with a limit of 80, so a watcher that never finishes fails
        // here instead of hanging.
        Assert.True(host.RunUntil(() => host.Log.Count(WatcherLevel.Finished) > 0, 80, Arena.Frame));

        Assert.Equal(0f, host.Time.Scale);
        Assert.True(watcher!.IsDead);
    }

    [Fact]
    public void Watcher_NoCountersAtAll_LogsOnceAndNeverRuns()
    {
        // A target of 0 leaves no kills to wait for, so the absent ToCatapult line comes from the
        // missing counters and not from an unmet count.
        using var host = Arena.Load(b => b.Create("Watcher").AddComponent(new OverEnemy { EnemyToKill = 0 }));
        EnemeyController.Refrence = null;

        host.Run(240, Arena.Frame);

        Assert.Single(host.Log.Lines, l => l.Contains("no kill counters", StringComparison.Ordinal));
        Assert.Equal(0, host.Log.Count(WatcherLevel.ToCatapult));
    }

    [Fact]
    public void SoldierHealth_NaNDamage_IsIgnoredWithALine()
    {
        Soldier? s = null;
        using var host = Arena.Load(b =>
        {
            Arena.Counters(b);
            s = Arena.Soldier(b, true, Vector3.Zero, 30, steer: false, agentSpeed: 0);
        });

        var soldier = s!;
        // NaN taken from health would leave it NaN for good. With the first hit ignored, only the
        // second counts: 30 - 10 = 20.
        soldier.Hit(float.NaN);
        host.Step(Arena.Frame);
        soldier.Hit(10);

        Assert.Equal(20f, soldier.Health.realHealth);
        Assert.Single(host.Log.Lines, l => l.Contains("damage NaN ignored", StringComparison.Ordinal));
    }
}

/*
 * Starts from the lone soldier of Skirmish, hits him directly through Hit, and reads the outcome
 * from his health, the kill counters, the death sounds, the log and the objects left in the host.
 * Hits act at once, so counters and flags are checked without a step, while the removal and its
 * effect need frames to run. Whether a step separates two lethal blows therefore matters: it
 * decides between one effect and two.
 */
using System.Globalization;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>Soldier health: damage, and a death repeated on every later hit with its removal half a second on.</summary>
public class SoldierHealthTests
{
    private const string RomeLine = "Current Health Rome is";

    private static string[] RomeLines(GameHost host) => host.Log.Lines.Where(l => l.StartsWith(RomeLine, StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// RomeLine has no space at its end, so a health of 70 gives "Current Health Rome is70"; the
    /// current culture keeps the number's format in line with the log on each machine.
    /// </summary>
    private static string Line(float v) => RomeLine + v.ToString(CultureInfo.CurrentCulture);

    [Fact]
    public void RomeTakeDamge_FourBlowsOf30_LogsEachHealthThenDiesCountingOneKill()
    {
        var (host, s, counters) = Skirmish.Lone(true, 100);
        using var owned = host;

        for (int i = 0; i < 4; i++)
            s.Hit(30);

        // 100 less four blows of 30 is -20, and the log shows that raw value, while the stored
        // health checked next is 0.
        Assert.Equal(new[] { Line(70), Line(40), Line(10), Line(-20) }, RomeLines(host));
        Assert.Equal(0f, s.Health.realHealth);
        Assert.Equal(1, s.DeathSounds);
        Assert.Equal(1, counters.killRome);
        Assert.Equal(0, counters.KillEnemy);
        Assert.True(s.Health.EnemyIsHit);
        Assert.True(s.Health.EnemyDead);
        Assert.True(s.Anim.GetBool("Dead"));
    }

    [Fact]
    public void EnemyTakeDamge_LethalBlow_CountsAWarriorAndLogsNothing()
    {
        var (host, s, counters) = Skirmish.Lone(false, 20);
        using var owned = host;

        s.Hit(25);

        Assert.Equal(1, counters.KillEnemy);
        Assert.Equal(0, counters.killRome);
        Assert.Empty(RomeLines(host));
        Assert.Equal(1, s.DeathSounds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TakeDamage_EveryBlowOnTheDead_RepeatsTheDeathAndCountsAgainButOneEffect(bool roman)
    {
        var (host, s, counters) = Skirmish.Lone(roman, 30);
        using var owned = host;

        s.Hit(30);
        // The steps between the blows put them in different frames, and the single effect expected
        // below depends on that.
        host.Step(Arena.Frame);
        s.Hit(10);
        host.Step(Arena.Frame);
        s.Hit(10);

        // The two counters are added so that one assertion serves both sides; only the one for the
        // soldier's side should move.
        Assert.Equal(3, counters.killRome + counters.KillEnemy);
        Assert.Equal(3, s.DeathSounds);
        // Both later blows log -10, not -10 and -20, because health is back at 0 before each of
        // them.
        if (roman)
            Assert.Equal(new[] { Line(0), Line(-10), Line(-10) }, RomeLines(host));

        Assert.True(host.RunUntil(() => s.Root.IsDead, 40, Arena.Frame));
        // Runs on after the removal so that an effect still due from the second or third blow
        // would be counted too.
        host.Run(40, Arena.Frame);
        Assert.Equal(1, Arena.Count(host, Arena.DeathEffect));
    }

    [Fact]
    public void TakeDamage_TwoLethalBlowsInOneFrame_TwoEffectsOneRemoval()
    {
        var (host, s, counters) = Skirmish.Lone(false, 10);
        using var owned = host;

        // No step runs between these two blows, so both deaths fall in one frame: two kills and
        // two effects, but a single soldier to remove.
        s.Hit(10);
        s.Hit(10);

        Assert.True(host.RunUntil(() => s.Root.IsDead, 40, Arena.Frame));
        Assert.Equal(2, Arena.Count(host, Arena.DeathEffect));
        Assert.Equal(2, counters.KillEnemy);
    }

    [Fact]
    public void TakeDamage_Lethal_RemovesTheSoldierHalfASecondOfGameTimeLaterAtTheEffectPoint()
    {
        var (host, s, _) = Skirmish.Lone(true, 10);
        using var owned = host;
        double diedAt = host.Time.GameSeconds;

        s.Hit(10);
        Assert.True(host.RunUntil(() => s.Root.IsDead, 60, Arena.Frame));

        // Removal can only happen on a frame, so it may come up to one frame after the half
        // second; the last term absorbs rounding.
        Assert.InRange(host.Time.GameSeconds - diedAt, 0.5, 0.5 + Arena.Frame + 1e-6);
        var effect = host.Objects.Single(o => o.Name == Arena.DeathEffect);
        Assert.Equal(s.Root.Transform.Position, effect.Transform.Position);
    }

    [Fact]
    public void TakeDamage_LethalWhilePaused_TheSoldierWaitsForTheGameToResume()
    {
        var (host, s, _) = Skirmish.Lone(true, 10);
        using var owned = host;
        host.Time.Scale = 0;

        s.Hit(10);
        // With a scale of 0 game time stands still, so even 120 frames must not use up the half
        // second before removal.
        host.Run(120, Arena.Frame);
        Assert.False(s.Root.IsDead);

        host.Time.Scale = 1;
        Assert.True(host.RunUntil(() => s.Root.IsDead, 40, Arena.Frame));
    }

    /// <summary>
    /// A negative amount heals and leaves no pending hit, as 50 and -20 give 70. Reaching exactly 0
    /// is already a death, as 10 and 10 show.
    /// </summary>
    public static TheoryData<float, float, float, bool, int> Amounts => new()
    {
        // start, amount → health, pending hit, kills
        { 10, 0, 10, false, 0 },
        { 0, 0, 0, false, 1 }, // the death step again, without a hit reaction
        { 50, -20, 70, false, 0 },
        { 50, 20, 30, true, 0 },
        { 10, 10, 0, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void TakeDamage_Amount_ChangesHealthHitAndKillsAsTheRulesSay(float start, float amount, float health, bool pending, int kills)
    {
        var (host, s, counters) = Skirmish.Lone(true, start);
        using var owned = host;

        s.Hit(amount);

        Assert.Equal(health, s.Health.realHealth);
        Assert.Equal(pending, s.Health.EnemyIsHit);
        Assert.Equal(kills, counters.killRome);
        Assert.Equal(kills, s.DeathSounds);
    }
}

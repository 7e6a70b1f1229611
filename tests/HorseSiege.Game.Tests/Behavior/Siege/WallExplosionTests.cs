/*
 * Drives a wall through damage calls and stepped frames and checks its health, log lines, kill
 * count, sounds and removal. Each test gets a host and a rig from Start and disposes the host at
 * its end. Two paths are kept apart: a damage call logs the new health and counts a kill when that
 * is 0 or less, while a frame at health 0 plays the sound and keeps the explosion running without
 * counting. Removal follows 0.9 game seconds after the explosion began, so tests measure it in
 * frames of 1/60 second.
 */
using HorseSiege.Game.Combat;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>The wall's health, its counting on damage calls only and its explosion, restarted every frame at 0.</summary>
public class WallExplosionTests
{
    private const string Line = "Current wall explosion is";

    /// <summary>
    /// The rig is made inside the scene's build callback, which the SiegeHost constructor runs by
    /// loading the level, so it exists once that constructor returns. A lambda cannot capture an
    /// out parameter, hence the local that is copied to rig afterwards.
    /// </summary>
    private static SiegeHost Start(float health, out WallRig rig)
    {
        WallRig? r = null;
        var host = new SiegeHost(b => r = new WallRig(b, health));
        rig = r!;
        return host;
    }

    [Fact]
    public void Creation_TakesTheAudioSourceOfItsObject()
    {
        using var h = Start(100, out var rig);

        Assert.Same(rig.Source, rig.Wall.audioSources);
        Assert.Same(rig.Counters, EnemeyController.Refrence);
    }

    [Fact]
    public void ThreeHitsOf40On100_LogNewHealthAndTheThirdDestroysAndCounts()
    {
        using var h = Start(100, out var rig);
        h.Frames(1);

        rig.Wall.EnemyTakeDamge(40);
        rig.Wall.EnemyTakeDamge(40);
        Assert.Equal(0, rig.Counters!.KillWall);
        Assert.Equal(0, rig.Plays);
        rig.Wall.EnemyTakeDamge(40);

        // The log shows the health before it is raised to 0: 100 - 40 = 60, 60 - 40 = 20, 20 - 40
        // = -20, while realHealth ends at 0.
        Assert.Equal(new[] { Line + "60", Line + "20", Line + "-20" }, h.Host.Log.Lines.Where(l => l.StartsWith(Line, StringComparison.Ordinal)));
        Assert.Equal(0f, rig.Wall.realHealth);
        Assert.Equal(1, rig.Counters.KillWall);
        Assert.Equal(1, rig.Plays);
        Assert.False(rig.Wall.IsExplosion); // a positive hit clears it right after the start

        // Further hits start from the stored 0, not from -20, so they log -40 and then -5. Each
        // one lands at or below 0 and counts again, which takes KillWall from 1 to 3.
        rig.Wall.EnemyTakeDamge(40);
        rig.Wall.EnemyTakeDamge(5);
        Assert.Equal(3, rig.Counters.KillWall);
        Assert.Equal(Line + "-5", h.Host.Log.Lines[^1]);
    }

    [Fact]
    public void HitOf0AtHealth0_StillCountsAndLeavesTheExplosionFlagSet()
    {
        using var h = Start(10, out var rig);
        h.Frames(1);
        rig.Wall.EnemyTakeDamge(10);
        Assert.Equal(1, rig.Counters!.KillWall);

        // A hit of 0 leaves the health at 0, so it counts like a lethal one, but it is not
        // positive and so does not clear the flag that the explosion has just set.
        rig.Wall.EnemyTakeDamge(0);

        Assert.Equal(2, rig.Counters.KillWall);
        Assert.True(rig.Wall.IsExplosion);
        Assert.Equal(Line + "0", h.Host.Log.Lines[^1]);
    }

    [Fact]
    public void LethalHit_SoundEveryFrameThenOneEffectAndRemoval09GameSecondsAfterTheHit()
    {
        using var h = Start(40, out var rig);
        h.Frames(1);
        rig.Wall.EnemyTakeDamge(40);
        double hitAt = h.Host.Time.GameSeconds;

        // Read after the hit, so the sound played by the hit itself is already included and the
        // loop expects exactly one more per frame.
        long plays = rig.Plays;
        int frames = 0;
        while (!rig.Wall.IsRemoved && frames < 120)
        {
            h.Frames(1);
            frames++;
            if (rig.Wall.IsRemoved)
                break; // a removed source falls silent
            Assert.Equal(++plays, rig.Plays);
            Assert.True(rig.Wall.IsExplosion);
        }

        Assert.True(rig.Wall.IsRemoved);
        double after = h.Host.Time.GameSeconds - hitAt;
        // Removal can happen only on a frame, so it may come up to one step later than 0.9
        // seconds; the extra 1e-6 absorbs rounding in the summed time.
        Assert.InRange(after, 0.9, 0.9 + SiegeHost.Step + 1e-6);
        var effect = Assert.Single(h.Named(WallRig.Effect));
        CatapultShotCycleTests.AssertNear(WallRig.At + WallRig.BlastPoint, effect.Transform.Position, 1e-5f);
        Assert.Equal(1, rig.Counters!.KillWall); // the frames do not count
    }

    [Fact]
    public void DesignerHealth0_ExplodesInTheFirstFrameWithoutCounting()
    {
        using var h = Start(0, out var rig);

        h.Frames(1);
        Assert.True(rig.Wall.IsExplosion);
        Assert.Equal(1, rig.Plays);
        Assert.True(h.RunUntil(() => rig.Wall.IsRemoved, 120));

        // The explosion came from the frame and not from a damage call, so there is neither a kill
        // nor a health line in the log.
        Assert.Equal(0, rig.Counters!.KillWall);
        Assert.Equal(1, h.CountNamed(WallRig.Effect));
        Assert.DoesNotContain(h.Host.Log.Lines, l => l.StartsWith(Line, StringComparison.Ordinal));
    }

    [Fact]
    public void NegativeDesignerHealth_IsSetTo0InTheFirstFrame()
    {
        using var h = Start(-7, out var rig);

        h.Frames(1);

        Assert.Equal(0f, rig.Wall.realHealth);
        Assert.True(rig.Wall.IsExplosion);
    }

    [Fact]
    public void Paused_KeepsSoundingButIsRemovedOnlyAfterResuming()
    {
        using var h = Start(40, out var rig);
        h.Frames(1);
        rig.Wall.EnemyTakeDamge(40);
        h.Frames(30);
        h.Host.Time.Scale = 0;
        long plays = rig.Plays;

        // At scale 0 the frames still run, so 300 more sounds are expected, but game time stands
        // still and the removal comes no nearer.
        h.Frames(300);

        Assert.False(rig.Wall.IsRemoved);
        Assert.Equal(plays + 300, rig.Plays);
        h.Host.Time.Scale = 1;
        // 0.9 seconds are 54 frames and 30 ran before the pause, which leaves 24; the limit of 30
        // allows a few spare frames but would fail if the delay began anew.
        Assert.True(h.RunUntil(() => rig.Wall.IsRemoved, 30)); // the 24 frames still owed
        Assert.Equal(1, h.CountNamed(WallRig.Effect));
    }

    [Fact]
    public void HealthyWall_DoesNothingPerFrame()
    {
        using var h = Start(50, out var rig);

        h.Frames(120);

        Assert.False(rig.Wall.IsRemoved);
        Assert.False(rig.Wall.IsExplosion);
        Assert.Equal(0, rig.Plays);
    }
}

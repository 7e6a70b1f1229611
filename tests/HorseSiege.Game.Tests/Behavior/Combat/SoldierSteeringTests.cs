/*
 * Uses Skirmish.Duel to set a rider at a chosen distance, then moves, kills or spares him and
 * reads the soldier's animator flags, agent and facing after each step. Distance picks the
 * behaviour anew in each frame, but some animator flags carry over from the one before, so several
 * tests depend on the order of positions. The last tests cover the rider's death, where
 * Steering.Victory and the animator's "Victory" flag have different lifetimes.
 */
using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>Patrol beyond 7 units, chase within 7, attack within 2.5, and no steering once dead.</summary>
public class SoldierSteeringTests
{
    // Rider positions whose distances from the soldier at the origin are exact in floats;
    // (2, 3, 6) is 7 units away over all three axes.
    [Theory]
    [InlineData(true, 7.01f, 0f, 0f, "patrol")]
    [InlineData(true, 2f, 3f, 6f, "chase")]
    [InlineData(true, 0f, 0f, -7f, "chase")]
    [InlineData(true, 2.51f, 0f, 0f, "chase")]
    [InlineData(true, 1.5f, 0f, 2f, "attack")] // exactly 2.5
    [InlineData(true, 0f, 0.5f, 0f, "attack")]
    [InlineData(false, 0f, 0f, 7.01f, "patrol")]
    [InlineData(false, 6f, 3f, 2f, "chase")]
    [InlineData(false, 0f, 1.5f, -2f, "attack")]
    public void Soldier_RiderAtDistance_PatrolsChasesOrAttacks(bool roman, float x, float y, float z, string expected)
    {
        var (host, s, _) = Skirmish.Duel(roman, new Vector3(x, y, z));
        using var owned = host;

        host.Step(Arena.Frame);

        // The agent is stopped in chase and attack alike; "Run" and "Attack" tell those two apart.
        Assert.Equal(expected != "patrol", s.Agent.IsStopped);
        Assert.Equal(expected == "chase", s.Anim.GetBool("Run"));
        Assert.Equal(expected == "attack", s.Anim.GetBool("Attack"));
        // The speed is 0 in the patrol rows as well, because no patrol is passed and the soldier
        // already stands at his only destination.
        Assert.Equal(expected == "chase" ? 2.8f : 0f, s.Anim.GetFloat("Speed"));
    }

    [Fact]
    public void Soldier_RiderNear_TurnsToFaceHimTiltingToHisHeight()
    {
        var (host, s, _) = Skirmish.Duel(true, new Vector3(0, 3, -4));
        using var owned = host;

        host.Step(Arena.Frame);

        // The rider is 5 units away, so the unit direction is (0, 3, -4) / 5 = (0, 0.6, -0.8); its
        // height part shows that the body tilts and does not just turn. The small tolerance allows
        // for float rounding in the rotation.
        Assert.True(Vector3.Distance(new Vector3(0, 0.6f, -0.8f), s.Root.Transform.Forward) < 1e-4f, s.Root.Transform.Forward.ToString());
    }

    [Fact]
    public void Soldier_RiderComesAndGoes_AnimationsFollowAndThePatrolResumesTowardItsOldPoint()
    {
        var far = new Vector3(-20, 0, 0);
        var (host, s, rider) = Skirmish.Duel(true, new Vector3(4, 0, 0), patrol: far);
        using var owned = host;
        var horse = rider.Transform;

        host.Step(Arena.Frame); // 4 units: chasing
        Assert.True(s.Anim.GetBool("Run"));
        Assert.False(s.Anim.GetBool("Attack"));
        // Kept to prove later that neither chasing nor attacking moved the soldier through his
        // agent.
        var standing = s.Root.Transform.Position;

        // From 4 to 2 units crosses the attack limit of 2.5; "Run" stays set because attacking
        // does not clear it.
        horse.Position = new Vector3(2, 0, 0);
        host.Step(Arena.Frame); // closes in while running: both on
        Assert.True(s.Anim.GetBool("Run"));
        Assert.True(s.Anim.GetBool("Attack"));

        // Back outside the attack range but inside 7, only "Attack" is cleared.
        horse.Position = new Vector3(4, 0, 0);
        host.Step(Arena.Frame);
        Assert.True(s.Anim.GetBool("Run"));
        Assert.False(s.Anim.GetBool("Attack"));
        Assert.Equal(standing, s.Root.Transform.Position); // the stopped agent moved nothing

        horse.Position = new Vector3(10, 0, 0);
        host.Step(Arena.Frame);
        Assert.False(s.Anim.GetBool("Run"));
        // The patrol point is still far off, so the walking speed is 1, unlike the 0 of a soldier
        // who has arrived.
        Assert.Equal(1f, s.Anim.GetFloat("Speed"));
        Assert.False(s.Agent.IsStopped);
        // The chase must not use up the patrol point: index and destination are the ones from
        // before.
        Assert.Equal(0, s.Steering!.navigationIndex);
        Assert.Equal(far, s.Agent.Destination);
        host.Run(5, Arena.Frame);
        Assert.True(s.Root.Transform.Position.X < standing.X, "the agent walks toward its patrol point again");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Soldier_Killed_DisablesItsCapsuleAndNeverSteersAgain(bool roman)
    {
        var (host, s, rider) = Skirmish.Duel(roman, new Vector3(0, 0, 5));
        using var owned = host;
        host.Step(Arena.Frame);
        Assert.True(s.Anim.GetBool("Run"));

        // Equals the default health of Duel, so one hit kills; the following step gives steering
        // the frame in which it disables the capsule.
        s.Hit(100);
        host.Step(Arena.Frame);
        Assert.False(s.Capsule.Enabled);
        var facing = s.Root.Transform.Rotation;
        // Cleared by hand so that steering, if it still ran, would be caught setting it again. The
        // rider then comes within 1 unit, where a living soldier would turn and attack.
        s.Anim.SetBool("Run", false);

        rider.Transform.Position = new Vector3(1, 0, 0);
        host.Step(Arena.Frame);

        Assert.Equal(facing, s.Root.Transform.Rotation);
        Assert.False(s.Anim.GetBool("Run"));
        Assert.False(s.Anim.GetBool("Attack"));
        Assert.True(s.Agent.IsStopped); // left as it was
    }

    [Fact]
    public void Soldier_RiderDiesWhileTheSoldierRuns_CheersUntilTheStandingStateIsBack()
    {
        var (host, s, rider) = Skirmish.Duel(true, new Vector3(0, 0, 5));
        using var owned = host;
        host.Step(Arena.Frame);
        Assert.Equal("Base Layer.Run", s.State);

        // Health is set directly, so the soldier has to notice the death from the value itself
        // during his next step.
        rider.realHealth = 0;
        host.Step(Arena.Frame);
        Assert.True(s.Steering!.Victory);
        Assert.True(s.Anim.GetBool("Victory"));
        Assert.Equal("Base Layer.Cheer", s.State);

        // The cheer lasts half a second; back on "Stand" the stop check clears "Victory".
        int frames = 0;
        // Counts the frames until the flag drops, with 60 as a stop in case it never does. Half a
        // second is about 30 frames, and the range allows for where the frame edges fall.
        for (; frames < 60 && s.Anim.GetBool("Victory"); frames++)
            host.Step(Arena.Frame);
        Assert.InRange(frames, 29, 32);
        // The steering's own Victory stays true after the animator flag is cleared, so the cheer
        // has ended but the victory is remembered.
        Assert.True(s.Steering.Victory);
    }

    [Fact]
    public void Soldier_RiderDiesWhileTheSoldierStands_TheStopCheckClearsTheCheerInTheSameFrame()
    {
        // At 30 units the soldier is standing when the rider dies, so the flag is set and cleared
        // within one step and only Steering.Victory shows that it happened.
        var (host, s, rider) = Skirmish.Duel(false, new Vector3(0, 0, 30));
        using var owned = host;
        host.Step(Arena.Frame);

        rider.realHealth = 0;
        host.Step(Arena.Frame);

        Assert.True(s.Steering!.Victory);
        Assert.False(s.Anim.GetBool("Victory"));
    }

    [Fact]
    public void Soldier_RiderAlive_NeverCheers()
    {
        var (host, s, _) = Skirmish.Duel(false, new Vector3(0, 0, 1));
        using var owned = host;

        host.Run(30, Arena.Frame);

        Assert.False(s.Steering!.Victory);
        Assert.False(s.Anim.GetBool("Victory"));
    }
}

/*
 * Follows a soldier through the frames after a blow, and checks which instance a soldier kind
 * registers and when an effect removes itself. The damage call only marks the hit; the next step
 * moves the soldier and sets the animator flags, and the step after that clears them once the
 * state is reached. The tests therefore advance one frame at a time, and their order of steps and
 * checks matters.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>What follows a blow in the soldier's next frame: the push-back, the hit and dying animations; and the effect remover.</summary>
public class HitReactionTests
{
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 90f)]
    [InlineData(true, 225f)]
    public void HitReaction_NextFrame_PushesOneUnitBackAndPlaysTheHit(bool roman, float yaw)
    {
        var (host, s, _) = Skirmish.Lone(roman, 100, yaw);
        using var owned = host;
        // Set beforehand so that the check below can tell that the hit cancels an attack.
        s.Anim.SetBool("Attack", true);
        var before = s.Root.Transform.Position;
        // Forward has length one, so this is the push of one unit, taken from the facing before
        // the blow.
        var back = -s.Root.Transform.Forward;

        s.Hit(5);
        Assert.Equal(before, s.Root.Transform.Position); // not in the damage call itself
        host.Step(Arena.Frame);

        Assert.True(Vector3.Distance(before + back, s.Root.Transform.Position) < 1e-4f, s.Root.Transform.Position.ToString());
        Assert.False(s.Health.EnemyIsHit);
        Assert.False(s.Anim.GetBool("Attack"));
        Assert.True(s.Anim.GetBool("BeAttacked"));
        Assert.Equal("Base Layer.Hit", s.State);

        // The hit state is reported in the next frame, which clears "BeAttacked".
        host.Step(Arena.Frame);
        Assert.False(s.Anim.GetBool("BeAttacked"));
        // Still one unit from the start: the push is given once and not again in the second frame.
        Assert.True(Vector3.Distance(before + back, s.Root.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void DeathStep_DyingStateReached_ClearsDead()
    {
        var (host, s, _) = Skirmish.Lone(false, 10);
        using var owned = host;

        // Takes all 10 points of health, so the soldier dies from this one blow.
        s.Hit(10);
        host.Step(Arena.Frame);
        Assert.Equal("Base Layer.Dying", s.State);
        host.Step(Arena.Frame);

        // Only the animator's flag is cleared; the soldier's own EnemyDead stays set.
        Assert.False(s.Anim.GetBool("Dead"));
        Assert.True(s.Health.EnemyDead);
    }

    [Fact]
    public void SoldierHealth_SeveralOfAKind_TheFirstIsRegistered()
    {
        Soldier? first = null;
        using var host = Arena.Load(b =>
        {
            first = Arena.Soldier(b, true, Vector3.Zero, steer: false);
            Arena.Soldier(b, true, new Vector3(5, 0, 0), steer: false);
            Arena.Soldier(b, false, new Vector3(-5, 0, 0), steer: false);
        });

        Assert.Same(first!.Health, RomeHealth.Instance);
        Assert.NotNull(EnemyHealth.Instance);
        Assert.True(EnemyHealth.Instance!.IsLive);
    }

    [Fact]
    public void EffectDied_CreatedDuringAPause_GoesAfterTwoSecondsOfRealTime()
    {
        SceneObject? effect = null;
        using var host = Arena.Load(b =>
        {
            effect = b.Create("Effect");
            effect.AddComponent<EffectDied>();
        });
        host.Time.Scale = 0;

        // 119 frames are just under two seconds and the two more make 121, just over. The time
        // scale of zero shows that game time plays no part.
        host.Run(119, Arena.Frame);
        Assert.False(effect!.IsDead);
        host.Run(2, Arena.Frame);
        Assert.True(effect.IsDead);
    }
}

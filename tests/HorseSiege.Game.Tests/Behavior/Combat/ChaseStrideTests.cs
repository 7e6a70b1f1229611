/*
 * Runs a soldier against a rider in a level from TentField and watches how the stride moves him.
 * The two chase tests put their checks inside the RunUntil condition, so they hold along the way
 * and not just at the end, and they finish when the soldier's "Attack" flag comes on. The blow
 * test runs for a fixed time instead and measures the gap that is left.
 */
using System.Numerics;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>The stride closes in on the rider: straight over open ground, round a tent, and in the blow only to its reach.</summary>
public class ChaseStrideTests
{
    [Fact]
    public void ChaseStride_OpenGround_RunsStraightAtTheRider()
    {
        var fight = TentField.Build(Vector3.Zero, new Vector3(3, 0, 5), tent: false);
        using var host = fight.Host;
        var soldier = fight.Soldier.Root.Transform;
        var line = Vector3.Normalize(new Vector3(3, 0, 5));

        bool reached = host.RunUntil(() =>
        {
            var at = soldier.Position;
            Assert.False(fight.Stride.OnRoute);
            // With a line of length one through the origin, the length of the cross product is the
            // soldier's distance from that line.
            Assert.True(Vector3.Cross(line, at).Length() < 1e-3f, $"left the line at {at}");
            return fight.Soldier.Anim.GetBool("Attack");
        }, 120);

        Assert.True(reached, $"still at {soldier.Position}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void ChaseStride_TentBetween_GoesRoundWithoutEnteringIt(float tentYaw)
    {
        var fight = TentField.Build(new Vector3(0, 0, -4.5f), new Vector3(0.3f, 0, 2.4f), tentYaw);
        using var host = fight.Host;
        var soldier = fight.Soldier.Root.Transform;
        bool wentRound = false;

        bool reached = host.RunUntil(() =>
        {
            Assert.False(TentField.InsideTent(fight, soldier.Position), $"walked into the tent at {soldier.Position}");
            // Gathered over the whole run, because the soldier may have left the route again by
            // the time he attacks.
            wentRound |= fight.Stride.OnRoute;
            return fight.Soldier.Anim.GetBool("Attack");
        }, 300);

        Assert.True(reached, $"still at {soldier.Position} in {fight.Soldier.State}");
        Assert.True(wentRound);
    }

    [Theory]
    [InlineData(2.4f, 1.9f)] // out of the blow's reach: steps in to it
    [InlineData(1.5f, 1.5f)] // already within it: stands his ground
    public void ChaseStride_Blow_ClosesToItsReachAndNoFurther(float startGap, float endGap)
    {
        var fight = TentField.Build(Vector3.Zero, new Vector3(0, 0, startGap), tent: false);
        using var host = fight.Host;

        host.Run(90, Arena.Frame);

        Assert.Equal("Base Layer.Attack", fight.Soldier.State);
        // The 90 frames give him 1.5 seconds. A gap of 2.4 has to shrink to 1.9, while 1.5 has to
        // stay as it was, compared to two decimals.
        Assert.Equal(endGap, TentField.Flat(fight.Soldier.Root.Transform.Position, fight.Rider.Transform.Position), 2);
    }
}

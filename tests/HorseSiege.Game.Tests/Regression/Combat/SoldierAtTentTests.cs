using System.Numerics;
using HorseSiege.Game.Tests.Behavior.Combat;

namespace HorseSiege.Game.Tests.Regression.Combat;

/// <summary>
/// A soldier used to stay in "Run" for minutes, pressed against a tent with the rider on its far
/// side, or stuck in the tent's margin after a blow pushed him there, until the countdown ended
/// the level. He now goes round and reaches the rider.
/// </summary>
public class SoldierAtTentTests
{
    // Positions relative to the tent (turned -52.9°, as the camp turns its second tent) from
    // camp fights that were lost to the countdown.
    [Theory]
    [InlineData(1.67f, 0.89f, -0.21f, -2.89f)] // pressed against the side, the rider past its end
    [InlineData(1.37f, -1.30f, -0.20f, 3.04f)] // in the margin at one end, the rider at the other
    [InlineData(0.60f, 0.58f, -0.20f, 3.04f)]  // pushed into the tent itself by a blow
    public void Soldier_RiderBeyondTent_GoesRoundAndStrikesAtHim(float sx, float sz, float rx, float rz)
    {
        var fight = TentField.Build(new Vector3(sx, 0, sz), new Vector3(rx, 0, rz), tentYaw: -52.9f);
        using var host = fight.Host;
        var soldier = fight.Soldier;

        // Striking from open ground, not from inside the tent's margin where the push left him.
        bool reached = host.RunUntil(
            () => soldier.Anim.GetBool("Attack") && host.Navigation.IsWalkable(soldier.Root.Transform.Position), 600);

        var at = soldier.Root.Transform.Position;
        Assert.True(reached, $"still at {at} in {soldier.State}");
        Assert.InRange(TentField.Flat(at, fight.Rider.Transform.Position), 0, 2.5f);
    }
}

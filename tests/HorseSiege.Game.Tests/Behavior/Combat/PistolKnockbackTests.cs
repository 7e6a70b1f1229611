using System.Numerics;
using HorseSiege.Platform.Physics;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>A "Pistol" touch throws a Roman soldier 50 units back; a warrior does not care.</summary>
public class PistolKnockbackTests
{
    [Theory]
    [InlineData(true, "Pistol", 100f, true)]
    [InlineData(true, "Pistol", 0f, true)] // alive or dead
    [InlineData(true, "Arrow", 100f, false)]
    [InlineData(true, "Untagged", 100f, false)]
    [InlineData(false, "Pistol", 100f, false)]
    public void Soldier_TouchedByATaggedTrigger_OnlyARomanTouchedByAPistolJumpsBack(bool roman, string tag, float health, bool knocked)
    {
        Soldier? s = null;
        using var host = Arena.Load(b =>
        {
            Arena.Rider(b, new Vector3(0, 0, 40));
            s = Arena.Soldier(b, roman, Vector3.Zero, health, yaw: 90, agentSpeed: 0);
            var pistol = b.Create("Shot", position: new Vector3(0, 1, 0));
            pistol.Tag = tag;
            pistol.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        });

        // One frame of one physics step: the touch is reported before the steering's first frame.
        host.Step(0.02f);

        var expected = knocked ? new Vector3(-50, 0, 0) : Vector3.Zero;
        Assert.True(Vector3.Distance(expected, s!.Root.Transform.Position) < 1e-3f, s.Root.Transform.Position.ToString());
        Assert.Equal(knocked ? 1 : 0, host.Log.Count("Is face Now1"));
    }
}

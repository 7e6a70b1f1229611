/*
 * Checks that a ray reports the nearest solid collider on its mask, with distance, point and
 * normal, and that its reach is limited. Unit boxes are lined up along x, so a box centred at 6 is
 * hit on its near face at 5.5.
 */
using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void Raycast_ThroughTriggerAndPastMaskedLayer_HitsTheNearestSolidOnTheMask()
    {
        using var host = TestHosts.Create();
        Box(host, "Mist", new Vector3(2, 0, 0), Motion.Static, trigger: true);
        Box(host, "Glass", new Vector3(4, 0, 0), Motion.Static, layer: 6);
        Box(host, "Wall", new Vector3(6, 0, 0), Motion.Static);
        Box(host, "Back", new Vector3(9, 0, 0), Motion.Static);

        // The direction has length 2 on purpose: the distance must still come out as 5.5 in world
        // units, not 2.75. The mask ~(1 << 6) leaves out only layer 6, so Glass is passed because
        // of its layer and Mist because it is a trigger.
        bool hit = host.Physics.Raycast(Vector3.Zero, new Vector3(2, 0, 0), 100, ~(1 << 6), out var info);

        Assert.True(hit);
        Assert.Equal("Wall", info.Collider.Owner.Name);
        Assert.Equal(5.5f, info.Distance, 3);
        Assert.Equal(new Vector3(5.5f, 0, 0), info.Point, new VectorComparer(1e-3f));
        // The normal points out of the face, back towards the ray's start.
        Assert.Equal(new Vector3(-1, 0, 0), info.Normal, new VectorComparer(1e-3f));
    }

    [Theory]
    [InlineData(5.4f, false)]
    [InlineData(5.6f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void Raycast_MaxDistance_LimitsTheReach(float maxDistance, bool expected)
    {
        using var host = TestHosts.Create();
        Box(host, "Wall", new Vector3(6, 0, 0), Motion.Static);

        Assert.Equal(expected, host.Physics.Raycast(Vector3.Zero, Vector3.UnitX, maxDistance, LayerMask.Everything, out _));
    }
}

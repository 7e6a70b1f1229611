/*
 * Checks path finding and the walkability grid on a flat field that runs from -10 to 10 on x and
 * z. A test builds a host through NavScenes.Field, adds what it needs and then asks
 * host.Navigation directly, leaving the agent that Field creates unused. The grid is baked by the
 * first query, so obstacles have to be in place before it.
 */
using System.Numerics;
using HorseSiege.Platform.Navigation;

namespace HorseSiege.Platform.Tests.Behavior.Navigation;

public class PathFindingTests
{
    [Fact]
    public void FindPath_OpenField_IsOneStraightSegment()
    {
        using var host = NavScenes.Field(Vector3.Zero, out _);
        var path = new List<Vector3>();

        Assert.True(host.Navigation.FindPath(new Vector3(-7, 0, -6), new Vector3(8, 0, 5), path));

        Assert.Equal(new[] { new Vector3(-7, 0, -6), new Vector3(8, 0, 5) }, path);
    }

    /// <summary>
    /// The wall is 1 wide and 4 × 2 = 8 long around the origin, so the straight line from x = -6 to
    /// 6 crosses it at all three headings and the path needs a corner.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void FindPath_RoundTurnedObstacle_SegmentsStayClearOfIt(float heading)
    {
        using var host = NavScenes.Field(Vector3.Zero, out _);
        var box = host.CreateObject("Wall");
        box.Transform.Rotate(new Vector3(0, heading, 0));
        box.Transform.LocalScale = new Vector3(1, 1, 2);
        box.AddComponent(new NavObstacle { Size = new Vector3(1, 1, 4) });
        var path = new List<Vector3>();

        Assert.True(host.Navigation.FindPath(new Vector3(-6, 0, 0.3f), new Vector3(6, 0, -0.2f), path));

        Assert.True(path.Count > 2);
        for (int i = 0; i + 1 < path.Count; i++)
        {
            for (int s = 0; s <= 50; s++)
            {
                // Local space undoes both the turn and the scale, so the limits are half of the
                // unscaled Size: 0.5 and 2.
                var p = box.Transform.InverseTransformPoint(Vector3.Lerp(path[i], path[i + 1], s / 50f));
                bool inside = MathF.Abs(p.X) < 0.5f && MathF.Abs(p.Z) < 2f;
                Assert.False(inside, $"segment {i} enters the wall at local {p}");
            }
        }
    }

    [Fact]
    public void Grid_ObstacleFootprint_BlocksItsCellsGrownByTheAgentRadius()
    {
        using var host = NavScenes.Field(Vector3.Zero, out _, (new Vector3(2, 0, 2), new Vector3(2, 1, 2)));
        var nav = host.Navigation;

        Assert.False(nav.IsWalkable(new Vector3(2, 0, 2)));
        Assert.False(nav.IsWalkable(new Vector3(3.2f, 0, 2)));  // within the 0.4 margin
        // The box ends at x = 3, so this point is 0.8 away, beyond the margin.
        Assert.True(nav.IsWalkable(new Vector3(3.8f, 0, 2)));
        Assert.False(nav.IsWalkable(new Vector3(11, 0, 0)));    // off the ground
    }

    [Fact]
    public void Grid_SceneLoaded_BakesOnFirstUseAndAgainForTheNextScene()
    {
        using var host = NavScenes.Field(Vector3.Zero, out _);
        host.Scenes.Register(new HorseSiege.Platform.Scenes.SceneDefinition("Small", b =>
        {
            b.Scene.GroundMin = new Vector3(0, 0, 0);
            b.Scene.GroundMax = new Vector3(4, 0, 4);
        }));
        Assert.True(host.Navigation.IsWalkable(new Vector3(-8, 0, -8)));
        // Read only after the first query, because that query does the baking; the second one must
        // reuse the grid.
        int bakes = host.Navigation.GridVersion;
        Assert.True(host.Navigation.IsWalkable(new Vector3(-7, 0, -7)));
        Assert.Equal(bakes, host.Navigation.GridVersion);

        host.Scenes.LoadNow("Small");

        // This point was walkable on the old ground, but the new one spans only 0 to 4.
        Assert.False(host.Navigation.IsWalkable(new Vector3(-8, 0, -8)));
        Assert.True(host.Navigation.IsWalkable(new Vector3(2, 0, 2)));
        Assert.Equal(bakes + 1, host.Navigation.GridVersion);
    }
}

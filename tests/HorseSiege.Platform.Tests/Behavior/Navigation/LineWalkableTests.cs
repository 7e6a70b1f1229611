using System.Numerics;

namespace HorseSiege.Platform.Tests.Behavior.Navigation;

/// <summary>Whether a straight walk between two points stays on open ground.</summary>
public class LineWalkableTests
{
    // A 2 × 2 box at the origin; the grid grows it by the agent radius (0.4).
    [Theory]
    [InlineData(-6f, -6f, 6f, -5f, true)]    // open ground
    [InlineData(-3f, 1.6f, 3f, 1.6f, true)]  // past the box, outside its margin
    [InlineData(-3f, 0f, 3f, 0.5f, false)]   // through the box
    [InlineData(-3f, 1.2f, 3f, 1.2f, false)] // through its margin only
    [InlineData(-3f, -3f, 0f, 1.3f, false)]  // ends inside the margin
    [InlineData(0.2f, 0.2f, 5f, 5f, false)]  // starts inside the box
    [InlineData(-6f, 0f, -12f, 0f, false)]   // leaves the ground
    public void IsLineWalkable_Segment_TrueOnlyOverOpenCells(float ax, float az, float bx, float bz, bool open)
    {
        using var host = NavScenes.Field(new Vector3(8, 0, 8), out _, (Vector3.Zero, new Vector3(2, 1, 2)));

        Assert.Equal(open, host.Navigation.IsLineWalkable(new Vector3(ax, 0, az), new Vector3(bx, 0, bz)));
        Assert.Equal(open, host.Navigation.IsLineWalkable(new Vector3(bx, 5, bz), new Vector3(ax, -5, az)));
    }
}

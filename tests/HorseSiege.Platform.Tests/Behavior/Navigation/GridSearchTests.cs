/*
 * Searches small hand-made grids for cell routes and checks corner cutting, detours and reuse of a
 * finder. Grid blocks the listed cells, and Search fills a list with the route and returns the
 * cell it reached. That is the goal when a way exists, and it can be a different cell when none
 * does.
 */
using System.Numerics;
using HorseSiege.Platform.Navigation;

namespace HorseSiege.Platform.Tests.Behavior.Navigation;

public class GridSearchTests
{
    /// <summary>A 4 × 4 grid of unit cells from the origin with the listed cells blocked.</summary>
    private static NavGrid Grid(params (int X, int Z)[] blocked)
    {
        var grid = new NavGrid();
        grid.Reset(0, 0, 4, 4, 1);
        // The rectangle is centred in its cell, much smaller than it and grown by 0, so no
        // neighbouring cell is blocked.
        foreach (var (x, z) in blocked)
            grid.BlockRectangle(new Vector2(x + 0.5f, z + 0.5f), Vector2.UnitX, Vector2.UnitY, new Vector2(0.1f, 0.1f), 0);
        return grid;
    }

    [Fact]
    public void Search_OnlyADiagonalGap_DoesNotCutTheCorner()
    {
        // Blocks both cells beside the diagonal from (0, 0) to (1, 1), which shuts the start in
        // its corner. The search then reports the start itself as the cell reached.
        var grid = Grid((1, 0), (0, 1));
        var cells = new List<int>();

        int reached = new GridPathfinder().Search(grid, grid.Index(0, 0), grid.Index(1, 1), cells);

        Assert.Equal(grid.Index(0, 0), reached);
        Assert.False(grid.LineOfSight(new Vector2(0.5f, 0.5f), new Vector2(1.5f, 1.5f)));
    }

    [Fact]
    public void Search_WallWithAGap_GoesThroughTheGapOnAShortestRoute()
    {
        // Column x = 2 is blocked except at z = 3.
        var grid = Grid((2, 0), (2, 1), (2, 2));
        var cells = new List<int>();

        // One shortest route climbs to (1, 3) in three moves, crosses (2, 3) to (3, 3) in two and
        // comes down to (3, 0) in three.
        int reached = new GridPathfinder().Search(grid, grid.Index(0, 0), grid.Index(3, 0), cells);

        Assert.Equal(grid.Index(3, 0), reached);
        Assert.Contains(grid.Index(2, 3), cells);
        // Stepping diagonally into or out of (2,3) would cut (2,2)'s corner: 8 moves, 9 cells.
        Assert.Equal(9, cells.Count);
        // Consecutive cells must be neighbours, diagonals included, and differ: a repeated cell
        // would make dx + dz zero.
        for (int i = 1; i < cells.Count; i++)
        {
            int dx = Math.Abs(grid.XOf(cells[i]) - grid.XOf(cells[i - 1]));
            int dz = Math.Abs(grid.ZOf(cells[i]) - grid.ZOf(cells[i - 1]));
            Assert.True(dx <= 1 && dz <= 1 && dx + dz > 0);
        }
    }

    [Fact]
    public void Search_RepeatedOnOneFinder_GivesTheSameRoute()
    {
        var grid = Grid((2, 0), (2, 1), (2, 2));
        var finder = new GridPathfinder();
        var first = new List<int>();
        var again = new List<int>();

        finder.Search(grid, grid.Index(0, 0), grid.Index(3, 0), first);
        // An unrelated search in between leaves its own working state in the finder, which must
        // not leak into the third search.
        finder.Search(grid, grid.Index(3, 3), grid.Index(0, 3), new List<int>());
        finder.Search(grid, grid.Index(0, 0), grid.Index(3, 0), again);

        Assert.Equal(first, again);
    }
}

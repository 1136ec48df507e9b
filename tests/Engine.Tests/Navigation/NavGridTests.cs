/*
 * Checks NavGrid on small grids whose blocked cells can be worked out by hand: which cells a shape
 * blocks, where the nearest floor lies, what a sight line may cross and what a rebuild keeps. The
 * first three tests need only the grid. The rebuild test reads colliders from a scene, so it runs
 * inside a HeadlessHost.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Navigation;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Tests.Navigation;

public sealed class NavGridTests
{
    [Theory]
    [InlineData(-0.5f, -0.5f, false)] // inside the blocked rectangle
    [InlineData(0.5f, -0.5f, false)]
    [InlineData(-0.5f, 0.5f, true)] // the rectangle ends exactly on this cell's lower edge
    [InlineData(1.5f, -0.5f, true)] // and exactly on this cell's left edge
    [InlineData(-1.5f, -1.5f, true)]
    [InlineData(-2.5f, 0f, false)] // outside the grid
    [InlineData(2.5f, 0f, false)]
    [InlineData(float.NaN, 0f, false)]
    public void Shapes_block_the_cells_they_overlap_and_nothing_across_an_edge(float x, float y, bool walkable)
    {
        // The 4 x 4 unit cells span -2 to 2 on both axes, and the rectangle covers exactly two of
        // them, x -1 to 1 in the row y -1 to 0. Cells that merely share an edge with it must stay
        // free.
        var grid = new NavGrid(new Vector2(-2, -2), 4, 4, 1f);
        grid.BlockRect(new Vector2(-1, -1), new Vector2(1, 0));
        Assert.Equal(walkable, grid.IsWalkable(new Vector2(x, y)));
    }

    [Fact]
    public void Closest_walkable_leaves_walls_and_the_outside_by_the_shortest_way()
    {
        var grid = NavGrid.Covering(new Rect(0, 0, 10, 4), 1f);
        grid.BlockRect(new Vector2(2, 0), new Vector2(6, 4));

        // From x 2.4 the left face is 0.4 away and the right one 3.6. The result must be strictly
        // below 2, because x 2 already belongs to the blocked cell.
        Assert.True(grid.ClosestWalkable(new Vector2(2.4f, 2f), out var left));
        Assert.True(left.X < 2f && left.X > 1.9f && grid.IsWalkable(left), $"{left}");
        // On this side exactly 6 is allowed, since a cell owns its lower edge and the cell
        // starting at 6 is free.
        Assert.True(grid.ClosestWalkable(new Vector2(5.8f, 1f), out var right));
        Assert.True(right.X >= 6f && right.X < 6.1f && grid.IsWalkable(right), $"{right}");
        Assert.True(grid.ClosestWalkable(new Vector2(-30f, 2f), out var outside));
        Assert.True(outside.X < 0.1f && grid.IsWalkable(outside), $"{outside}");
        // A point already on floor comes back unchanged, not moved to its cell's centre.
        Assert.True(grid.ClosestWalkable(new Vector2(0.5f, 0.5f), out var same));
        Assert.Equal(new Vector2(0.5f, 0.5f), same);
    }

    [Fact]
    public void Line_of_sight_does_not_slip_between_diagonal_walls()
    {
        var grid = new NavGrid(Vector2.Zero, 3, 3, 1f);
        grid.SetBlocked(1, 0);
        grid.SetBlocked(0, 1);
        // The line passes exactly through the corner (1, 1), where the blocked cells (1, 0) and
        // (0, 1) touch.
        Assert.False(grid.LineOfSight(new Vector2(0.5f, 0.5f), new Vector2(1.5f, 1.5f)));
        Assert.True(grid.LineOfSight(new Vector2(1.5f, 1.5f), new Vector2(2.5f, 2.5f)));
        // Here every cell on the diagonal is free, but at the corners (1, 2) and (2, 1) one
        // neighbour is blocked. One blocked side is enough to stop the line.
        Assert.False(grid.LineOfSight(new Vector2(0.5f, 2.5f), new Vector2(2.5f, 0.5f)));
    }

    [Fact]
    public void Rebuild_blocks_the_obstacle_layers_only_and_forgets_cells_blocked_by_hand()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        host.Do(() =>
        {
            var wall = new GameObject("wall") { layer = 7 };
            wall.transform.position = new Vector3(5, 5, 0);
            // The box spans 4 to 6 on both axes, so x 4.1 is blocked while the cell from 3.5 to 4
            // only touches it and stays free.
            wall.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
            var pad = new GameObject("pad") { layer = 2 };
            pad.transform.position = new Vector3(1, 1, 0);
            pad.AddComponent<CircleCollider2D>().isTrigger = true;

            var grid = NavGrid.Covering(new Rect(0, 0, 10, 10), 0.5f);
            grid.ObstacleMask = 1 << 7;
            // Cell (19, 19) is the one around (9.75, 9.75), which must be floor again after the
            // rebuild.
            grid.SetBlocked(19, 19);
            grid.Rebuild();

            Assert.False(grid.IsWalkable(new Vector2(5, 5)));
            Assert.False(grid.IsWalkable(new Vector2(4.1f, 5.9f)));
            Assert.True(grid.IsWalkable(new Vector2(3.9f, 5f)));
            Assert.True(grid.IsWalkable(new Vector2(1, 1)));
            Assert.True(grid.IsWalkable(new Vector2(9.75f, 9.75f)));

            // Padding moves the wall's edge from 4 to 3.4, into the cell from 3.5 to 4 that was
            // free before.
            grid.ObstaclePadding = 0.6f;
            grid.Rebuild();
            Assert.False(grid.IsWalkable(new Vector2(3.6f, 5f)));
        });
    }
}

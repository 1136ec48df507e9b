/*
 * Checks flow fields that are too large to build in a single step. The first test compares a field
 * built by Begin and repeated Advance calls with one built by Build, cell by cell. The other two
 * let a ChaseFixture crowd follow a moving target on the same large map, where Run also fails if
 * an agent ends a frame inside a wall. One of them forbids path searches for a while, to see what
 * happens to agents that leave the shared field.
 */
using System.Numerics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Navigation;

namespace HordeSquad.Engine.Tests.Navigation;

public sealed class FlowFieldSliceTests
{
    // 100 x 80 cells of half a unit: more cells than one step builds, with walls to go round.
    private static NavGrid BigRoom()
    {
        // The grid is 50 by 40 units with 8000 cells. The first wall leaves a gap above y 30 and
        // the second a gap below y 10, so a way from left to right has to wind up and then down.
        var grid = new NavGrid(Vector2.Zero, 100, 80, 0.5f);
        grid.BlockRect(new Vector2(20, 0), new Vector2(21, 30));
        grid.BlockRect(new Vector2(30, 10), new Vector2(31, 40));
        grid.BlockRect(new Vector2(5, 20), new Vector2(18, 21));
        return grid;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(500)]
    public void A_field_built_in_slices_equals_one_built_in_one_go(int cellsPerSlice)
    {
        var grid = BigRoom();
        var whole = new NavFlowField(grid);
        var sliced = new NavFlowField(grid);
        var goal = new Vector2(44.2f, 3.1f);
        whole.Build(goal);
        // An earlier build toward elsewhere must leave nothing behind.
        sliced.Build(new Vector2(1, 39));
        sliced.Begin(goal);
        // Starts at 1 because the final Advance, which returns true, does not run the loop body.
        var slices = 1;
        while (!sliced.Advance(cellsPerSlice)) slices++;

        // Makes sure that the work really was split, unless a single slice could hold the whole
        // grid.
        Assert.True(slices > 1 || cellsPerSlice >= grid.CellCount);
        Assert.Equal(whole.goalCell, sliced.goalCell);
        for (var y = 0; y < grid.height; y++)
            for (var x = 0; x < grid.width; x++)
            {
                var at = grid.CellCenter(x, y);
                var a = whole.Sample(at, goal, out var steerA, out var remainingA, out var finalA);
                var b = sliced.Sample(at, goal, out var steerB, out var remainingB, out var finalB);
                // Compares without a tolerance, walls included, so slicing may not change even the
                // rounding of a distance.
                Assert.True((a, steerA, remainingA, finalA) == (b, steerB, remainingB, finalB), $"cell {x},{y} differs");
            }
    }

    [Fact]
    public void A_crowd_keeps_chasing_on_a_map_too_big_to_rebuild_in_one_step()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        // The agents start at the far left and the target moves at x 40, so both tall walls lie
        // between them. 900 frames of 0.02 s make 18 s, or up to 108 units at speed 6.
        var chase = new ChaseFixture(host, BigRoom(), new Vector2(40, 5), new Vector2(40, 30), 10, new Vector2(2, 2), maxSpeed: 6f);
        var (_, builds) = chase.Run(900);

        // A count this low would mean that the field kept pointing at an old target position.
        Assert.True(builds > 5, $"only {builds} field builds: the target's moves were not followed");
        host.Do(() =>
        {
            var t = chase.TargetPosition;
            foreach (var a in chase.Agents)
            {
                Assert.True(Vector2.Distance(a.position, t) < 4f, $"{a.name} lags at {a.position}, target {t}");
                Assert.True(a.hasPath);
            }
        });
    }

    [Fact]
    public void A_crowd_thinned_below_the_shared_field_size_waits_for_its_own_paths_without_failing_the_step()
    {
        // Opened before the host, so that errors from any of the steps are caught.
        using var log = new HordeSquad.Tests.Support.LogCapture();
        using var host = new HeadlessHost(frameDelta: 0.02f);
        // No path search allowed at first (as when a horde's searches hit the cap): the crowd runs on the shared field.
        host.Do(() => NavigationSystem.Current.MaxSearchesPerStep = 0);
        var chase = new ChaseFixture(host, BigRoom(), new Vector2(40, 5), new Vector2(40, 30), 10, new Vector2(2, 2), maxSpeed: 6f);
        chase.Run(30);
        // Half the crowd dies: the rest leave the shared field, with no path of their own yet.
        host.Do(() =>
        {
            for (var i = 5; i < chase.Agents.Count; i++) chase.Agents[i].gameObject.SetActive(false);
        });
        // The list must shrink with the crowd, since Run and the distance checks below go through
        // every agent in it.
        chase.Agents.RemoveRange(5, 5);
        chase.Run(5);
        Assert.Empty(log.Lines(HordeSquad.Engine.Diagnostics.LogLevel.Error));
        // Stored in list order; the list is not changed afterwards, so index i still means the
        // same agent when the distances are taken.
        var before = host.Do(() => chase.Agents.Select(a => a.position).ToArray());
        host.Do(() => NavigationSystem.Current.MaxSearchesPerStep = 64);
        chase.Run(60);
        // The minimum lets the slowest agent decide. In 60 frames, 1.2 s, an agent can cover up to
        // 7.2 units, so 1 unit is a low bar that a stuck agent still misses.
        var moved = host.Do(() => chase.Agents.Select((a, i) => Vector2.Distance(a.position, before[i])).Min());
        Assert.True(moved > 1f, $"an agent stood still once searches were allowed (moved {moved})");
    }
}

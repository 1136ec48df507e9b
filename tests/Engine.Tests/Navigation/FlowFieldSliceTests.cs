using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Navigation;

namespace HordeSquad.Engine.Tests.Navigation;

public sealed class FlowFieldSliceTests
{
    // 100 x 80 cells of half a unit: more cells than one step builds, with walls to go round.
    private static NavGrid BigRoom()
    {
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
        var slices = 1;
        while (!sliced.Advance(cellsPerSlice)) slices++;

        Assert.True(slices > 1 || cellsPerSlice >= grid.CellCount);
        Assert.Equal(whole.goalCell, sliced.goalCell);
        for (var y = 0; y < grid.height; y++)
            for (var x = 0; x < grid.width; x++)
            {
                var at = grid.CellCenter(x, y);
                var a = whole.Sample(at, goal, out var steerA, out var remainingA, out var finalA);
                var b = sliced.Sample(at, goal, out var steerB, out var remainingB, out var finalB);
                Assert.True((a, steerA, remainingA, finalA) == (b, steerB, remainingB, finalB), $"cell {x},{y} differs");
            }
    }

    [Fact]
    public void A_crowd_keeps_chasing_on_a_map_too_big_to_rebuild_in_one_step()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var grid = BigRoom();
        var agents = new List<NavAgent>();
        Transform target = null!;
        host.Do(() =>
        {
            NavigationSystem.Current.Grid = grid;
            var t = new GameObject("target");
            t.transform.position = new Vector3(40, 5, 0);
            var shuttle = t.AddComponent<Shuttle>();
            shuttle.from = new Vector2(40, 5);
            shuttle.to = new Vector2(40, 30);
            target = t.transform;
            for (var i = 0; i < 10; i++)
            {
                var go = new GameObject($"agent{i}");
                go.transform.position = new Vector3(2 + i % 5 * 0.8f, 2 + i / 5 * 0.8f, 0);
                var agent = go.AddComponent<NavAgent>();
                agent.maxSpeed = 6f;
                agent.stoppingDistance = 0.5f;
                agent.Avoidance = true;
                agent.radius = 0.3f;
                agent.target = target;
                agents.Add(agent);
            }
        });

        var builds = 0;
        for (var frame = 0; frame < 900; frame++)
        {
            host.Step();
            builds += host.Do(() =>
            {
                foreach (var a in agents)
                    Assert.True(grid.IsWalkable(a.position), $"{a.name} stands in a wall at {a.position} (frame {frame})");
                return NavigationSystem.Current.FieldBuildsLastStep;
            });
        }
        Assert.True(builds > 5, $"only {builds} field builds: the target's moves were not followed");
        host.Do(() =>
        {
            var t = new Vector2(target.position.X, target.position.Y);
            foreach (var a in agents)
            {
                Assert.True(Vector2.Distance(a.position, t) < 4f, $"{a.name} lags at {a.position}, target {t}");
                Assert.True(a.hasPath);
            }
        });
    }
}

/*
 * Runs NavPathfinder on maps drawn as text and checks status, walkability, sight between waypoints
 * and length. AsciiMap turns each drawing into a grid with a start and a goal, and FindPath fills
 * a list the caller owns. The remaining tests cover goals that cannot be reached, goals off the
 * grid and the allocations of repeated searches.
 */
using System.Numerics;
using HordeSquad.Engine.Navigation;

namespace HordeSquad.Engine.Tests.Navigation;

public sealed class PathfinderTests
{
    /// <summary>
    /// The length limits are part of the test. On the open floor the goal is 9 across and 2 down, a
    /// straight 9.22, while moving only along cell sides and diagonals takes about 9.83, so the
    /// limit of 9.3 demands a straightened path. A limit of 0.01 means the path must not leave the
    /// start.
    /// </summary>
    public static TheoryData<string, string, NavPathStatus, float> Maps => new()
    {
        // name, map, status, longest acceptable path (world units)
        { "open floor walks straight", "S.........\n..........\n.........G", NavPathStatus.Complete, 9.3f },
        { "around a wall through its gap", "S...#....\n....#....\n....#...G\n.........", NavPathStatus.Complete, 12f },
        { "a maze turn", "S.#....\n..#.##.\n..#.#G.\n....#..", NavPathStatus.Complete, 15f },
        { "walled-in goal ends beside the walls", "S.....###\n......#G#\n......###", NavPathStatus.Partial, 6f },
        { "no squeezing through a diagonal gap", "S#.\n#..\n..G", NavPathStatus.Partial, 0.01f },
        { "start and goal in one cell", "...\n.X.\n...", NavPathStatus.Complete, 0.01f },
        { "a start inside a wall leaves from the nearest floor", "..#s#..\n..#.#..\n..#.#..\n...G...", NavPathStatus.Complete, 4f },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Paths_keep_to_the_floor(string name, string drawing, NavPathStatus expected, float maxLength)
    {
        // The name only labels the case in the test output; the discard marks the parameter as
        // used.
        _ = name;
        var map = new AsciiMap(drawing);
        var finder = new NavPathfinder(map.Grid);
        var path = new List<Vector2>();

        var status = finder.FindPath(map.Start, map.Goal, path);

        Assert.Equal(expected, status);
        Assert.NotEmpty(path);
        // The start may lie inside a wall, so length and sight are measured from the nearest floor
        // instead.
        Assert.True(map.Grid.ClosestWalkable(map.Start, out var from));
        var length = 0f;
        foreach (var p in path)
        {
            Assert.True(map.Grid.IsWalkable(p), $"waypoint {p} is in a wall");
            Assert.True(map.Grid.LineOfSight(from, p), $"segment {from} -> {p} crosses a wall");
            length += Vector2.Distance(from, p);
            // Each waypoint becomes the start of the next segment, so the whole chain is checked,
            // including the way to the first waypoint.
            from = p;
        }
        Assert.True(length <= maxLength, $"path of {length} is longer than {maxLength}");
        if (expected == NavPathStatus.Complete) Assert.Equal(map.Goal, path[^1]);
    }

    [Fact]
    public void An_unreachable_goal_gets_the_nearest_reachable_cell_and_a_fully_blocked_grid_gets_none()
    {
        var map = new AsciiMap("S.....###\n......#G#\n......###");
        var path = new List<Vector2>();
        Assert.Equal(NavPathStatus.Partial, new NavPathfinder(map.Grid).FindPath(map.Start, map.Goal, path));
        // The floor ends two columns before the goal, 2 units from centre to centre, and 2.3
        // leaves a little room.
        Assert.True(Vector2.Distance(path[^1], map.Goal) <= 2.3f, $"ended at {path[^1]}");

        var walls = new AsciiMap("###\n###");
        // Reuses the list that still holds the previous path, so the empty check also proves that
        // a failed search clears old waypoints.
        Assert.Equal(NavPathStatus.None, new NavPathfinder(walls.Grid).FindPath(new Vector2(0.5f, 0.5f), new Vector2(2.5f, 1.5f), path));
        Assert.Empty(path);
    }

    [Fact]
    public void A_goal_outside_the_grid_is_approached_as_near_as_the_grid_allows()
    {
        var map = new AsciiMap("S....\n.....");
        var path = new List<Vector2>();
        var status = new NavPathfinder(map.Grid).FindPath(map.Start, new Vector2(50f, 1f), path);
        Assert.Equal(NavPathStatus.Partial, status);
        // The grid is 5 wide, so the path must end within 0.1 of its right edge, the side nearest
        // to x 50.
        Assert.True(path[^1].X > 4.9f && map.Grid.IsWalkable(path[^1]), $"ended at {path[^1]}");
    }

    [Fact]
    public void Warm_searches_allocate_nothing()
    {
        var map = new AsciiMap("S...#....\n....#....\n....#...G\n.........");
        var finder = new NavPathfinder(map.Grid);
        var path = new List<Vector2>(64);
        // The first search may allocate its working memory. It runs before the counter is read,
        // and the list has room for 64 waypoints from the start, so only repeated searches are
        // measured.
        finder.FindPath(map.Start, map.Goal, path);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) finder.FindPath(map.Start, map.Goal, path);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

using System.Numerics;

namespace HordeSquad.Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/>: eight neighbours, diagonals only where both side cells are free
/// (no corner cutting), octile distance as the estimate. All working arrays are kept between
/// searches, so a warm search allocates nothing. An unreachable goal gives a partial path to the
/// reachable cell nearest to it.
/// </summary>
public sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private readonly NavGrid map;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly NavHeap open = new();
    private readonly List<int> cells = new();
    private readonly List<Vector2> raw = new();
    private int search;

    /// <summary>Makes a path finder for <paramref name="grid"/> (sized once for its cell count).</summary>
    public NavPathfinder(NavGrid grid)
    {
        map = grid;
        var n = grid.CellCount;
        cost = new float[n];
        parent = new int[n];
        seen = new int[n];
        closed = new int[n];
    }

    /// <summary>The grid searched.</summary>
    public NavGrid Grid => map;

    /// <summary>Cells expanded by the last search (for measurements).</summary>
    public int LastExpanded { get; private set; }

    /// <summary>
    /// Finds a way from <paramref name="start"/> to <paramref name="goal"/> (world units) and writes
    /// its waypoints to <paramref name="path"/> (cleared first; the start itself is not included; the
    /// last point is the goal for a complete path). With <paramref name="smooth"/>, waypoints that can
    /// see each other in a straight line are merged.
    /// </summary>
    public NavPathStatus FindPath(Vector2 start, Vector2 goal, List<Vector2> path, bool smooth = true)
    {
        path.Clear();
        if (!map.ClosestWalkable(start, out var from) || !map.ClosestWalkable(goal, out var to)) return NavPathStatus.None;
        var (sx, sy) = map.WorldToCell(from);
        var (gx, gy) = map.WorldToCell(to);
        var status = SearchCells(sx + sy * map.width, gx + gy * map.width, cells);
        if (status == NavPathStatus.None) return status;
        Vector2 end;
        if (status == NavPathStatus.Complete)
        {
            // A goal inside a wall is reached as nearly as the walls allow.
            var exact = map.IsWalkable(goal);
            end = exact ? goal : to;
            if (!exact) status = NavPathStatus.Partial;
        }
        else
        {
            end = CenterOf(cells[^1]);
        }

        // The route is laid out and smoothed in the search's own list, which grows to the longest route once for
        // every agent; the agent's list takes only the waypoints left, so it stays small and stops growing soon.
        raw.Clear();
        // Cell centres between the start cell and the end cell, then the true end point.
        for (var i = 1; i < cells.Count - 1; i++) raw.Add(CenterOf(cells[i]));
        raw.Add(end);
        if (smooth) Smooth(from, raw);
        path.AddRange(raw);
        return status;
    }

    /// <summary>
    /// Searches from cell index <paramref name="startCell"/> to <paramref name="goalCell"/>, writing
    /// the cell indices of the route (start first) to <paramref name="route"/>.
    /// </summary>
    public NavPathStatus SearchCells(int startCell, int goalCell, List<int> route)
    {
        route.Clear();
        LastExpanded = 0;
        var w = Grid.width;
        if ((uint)startCell >= (uint)Grid.CellCount || Grid.IsBlockedIndex(startCell)) return NavPathStatus.None;
        if (++search == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            search = 1;
        }
        var inRange = (uint)goalCell < (uint)Grid.CellCount;
        var goalValid = inRange && !Grid.IsBlockedIndex(goalCell);
        var aim = inRange ? goalCell : startCell;
        int gx = aim % w, gy = aim / w;

        open.Clear();
        cost[startCell] = 0f;
        parent[startCell] = -1;
        seen[startCell] = search;
        var h0 = Octile(startCell % w - gx, startCell / w - gy);
        open.Push(h0, h0, startCell);
        var best = startCell;
        var bestH = h0;
        var reached = false;
        while (open.Count > 0)
        {
            var node = open.Pop(out _);
            if (closed[node] == search) continue;
            closed[node] = search;
            LastExpanded++;
            var x = node % w;
            var y = node / w;
            var h = Octile(x - gx, y - gy);
            if (h < bestH) { bestH = h; best = node; }
            if (node == goalCell && goalValid) { reached = true; best = node; break; }
            var g = cost[node];
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dy == 0) continue;
                    int nx = x + dx, ny = y + dy;
                    if (Grid.IsBlocked(nx, ny)) continue;
                    if (dx != 0 && dy != 0 && (Grid.IsBlocked(x + dx, y) || Grid.IsBlocked(x, y + dy))) continue;
                    var next = nx + ny * w;
                    if (closed[next] == search) continue;
                    var ng = g + (dx != 0 && dy != 0 ? Diagonal : 1f);
                    if (seen[next] == search && ng >= cost[next]) continue;
                    seen[next] = search;
                    cost[next] = ng;
                    parent[next] = node;
                    var nh = Octile(nx - gx, ny - gy);
                    open.Push(ng + nh, nh, next);
                }
        }
        for (var c = best; c >= 0; c = parent[c]) route.Add(c);
        route.Reverse();
        return reached ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>Path length in cells of the last search's cell (from cost), world units.</summary>
    internal float CostOf(int cell) => cost[cell] * Grid.CellSize;

    private Vector2 CenterOf(int cell) => Grid.CellCenter(cell % Grid.width, cell / Grid.width);

    /// <summary>Greedy string pulling: from each kept point, run on while the next waypoint is still in straight sight.</summary>
    private void Smooth(Vector2 from, List<Vector2> path)
    {
        var write = 0;
        var anchor = from;
        var i = 0;
        while (i < path.Count)
        {
            var far = i;
            while (far + 1 < path.Count && Grid.LineOfSight(anchor, path[far + 1])) far++;
            path[write++] = path[far];
            anchor = path[far];
            i = far + 1;
        }
        path.RemoveRange(write, path.Count - write);
    }

    private static float Octile(int dx, int dy)
    {
        dx = Math.Abs(dx);
        dy = Math.Abs(dy);
        return dx > dy ? dx + (Diagonal - 1f) * dy : dy + (Diagonal - 1f) * dx;
    }
}

using System.Numerics;

namespace HordeSquad.Engine.Navigation;

/// <summary>
/// Distances to one goal from every cell that can reach it, built by one search outward from the
/// goal. Many agents chasing the same target read their way from it instead of each running A*.
/// Each cell also keeps a steering cell: the farthest of its next few cells toward the goal that
/// it sees in a straight line, so agents walk straight lines instead of grid zig-zags.
/// </summary>
internal sealed class NavFlowField
{
    private const float Diagonal = 1.41421356f;
    private const int LookAhead = 4;

    private readonly NavGrid map;
    private readonly float[] distance;
    private readonly int[] next;
    private readonly int[] steer;
    private readonly int[] reached;
    private readonly int[] closed;
    private readonly NavHeap heap = new();
    private int stamp;

    public NavFlowField(NavGrid grid)
    {
        map = grid;
        var n = grid.cellCount;
        distance = new float[n];
        next = new int[n];
        steer = new int[n];
        reached = new int[n];
        closed = new int[n];
    }

    public NavGrid grid => map;

    /// <summary>The goal cell of the last build, or -1 when the goal had no walkable cell.</summary>
    public int goalCell { get; private set; } = -1;

    /// <summary>The walkable goal point of the last build, world units.</summary>
    public Vector2 goalPoint { get; private set; }

    /// <summary>Grid version the field was built against.</summary>
    public int builtVersion { get; private set; } = -1;

    /// <summary>Rebuilds toward <paramref name="goal"/> (world units).</summary>
    public void Build(Vector2 goal)
    {
        builtVersion = map.version;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(reached);
            Array.Clear(closed);
            stamp = 1;
        }
        if (!map.ClosestWalkable(goal, out var point))
        {
            goalCell = -1;
            return;
        }
        goalPoint = point;
        var (gx, gy) = map.WorldToCell(point);
        var w = map.width;
        goalCell = gx + gy * w;
        heap.Clear();
        distance[goalCell] = 0f;
        next[goalCell] = -1;
        reached[goalCell] = stamp;
        heap.Push(0f, 0f, goalCell);
        while (heap.Count > 0)
        {
            var node = heap.Pop(out _);
            if (closed[node] == stamp) continue;
            closed[node] = stamp;
            int x = node % w, y = node / w;
            var d = distance[node];
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dy == 0) continue;
                    int nx = x + dx, ny = y + dy;
                    if (map.IsBlocked(nx, ny)) continue;
                    if (dx != 0 && dy != 0 && (map.IsBlocked(x + dx, y) || map.IsBlocked(x, y + dy))) continue;
                    var cell = nx + ny * w;
                    if (closed[cell] == stamp) continue;
                    var nd = d + (dx != 0 && dy != 0 ? Diagonal : 1f) * map.cellSize;
                    if (reached[cell] == stamp && nd >= distance[cell]) continue;
                    reached[cell] = stamp;
                    distance[cell] = nd;
                    next[cell] = node;
                    heap.Push(nd, 0f, cell);
                }
        }
        ChooseSteeringCells();
    }

    /// <summary>
    /// Where an agent at <paramref name="position"/> should head and how far it still has to go
    /// (world units); false when its cell cannot reach the goal.
    /// </summary>
    public bool Sample(Vector2 position, Vector2 liveGoal, out Vector2 steerPoint, out float remaining, out bool final)
    {
        steerPoint = position;
        remaining = 0f;
        final = false;
        if (goalCell < 0) return false;
        var (x, y) = map.WorldToCell(position);
        if (map.IsBlocked(x, y)) return false;
        var cell = x + y * map.width;
        if (reached[cell] != stamp) return false;
        var aim = steer[cell];
        if (aim == goalCell || cell == goalCell)
        {
            // Close in on the target itself, not on its cell.
            final = true;
            steerPoint = map.IsWalkable(liveGoal) ? liveGoal : goalPoint;
            remaining = Vector2.Distance(position, steerPoint);
            return true;
        }
        steerPoint = map.CellCenter(aim % map.width, aim / map.width);
        remaining = Vector2.Distance(position, steerPoint) + distance[aim];
        return true;
    }

    /// <summary>Cell indices from <paramref name="position"/>'s cell to the goal, for showing a field agent's route.</summary>
    public void Route(Vector2 position, List<Vector2> into)
    {
        into.Clear();
        if (goalCell < 0) return;
        var (x, y) = map.WorldToCell(position);
        if (map.IsBlocked(x, y)) return;
        var cell = x + y * map.width;
        if (reached[cell] != stamp) return;
        var guard = map.cellCount;
        while (cell != goalCell && guard-- > 0)
        {
            cell = steer[cell];
            if (cell != goalCell) into.Add(map.CellCenter(cell % map.width, cell / map.width));
        }
        into.Add(goalPoint);
    }

    private void ChooseSteeringCells()
    {
        var w = map.width;
        Span<int> chain = stackalloc int[LookAhead];
        for (var cell = 0; cell < map.cellCount; cell++)
        {
            if (reached[cell] != stamp) continue;
            if (cell == goalCell) { steer[cell] = cell; continue; }
            var count = 0;
            for (var c = next[cell]; c >= 0 && count < LookAhead; c = next[c]) chain[count++] = c;
            var from = map.CellCenter(cell % w, cell / w);
            var pick = chain[0];
            for (var k = count - 1; k > 0; k--)
            {
                var c = chain[k];
                if (!map.LineOfSight(from, map.CellCenter(c % w, c / w))) continue;
                pick = c;
                break;
            }
            steer[cell] = pick;
        }
    }
}

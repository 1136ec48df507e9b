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
    private const int LookAhead = 4;

    private readonly NavGrid map;
    private readonly int[] distance;
    private readonly int[] next;
    private readonly int[] steer;
    private readonly int[] reached;
    private readonly int[] closed;
    private readonly int[] order;
    private int orderCount;
    private int stamp;

    public NavFlowField(NavGrid grid)
    {
        map = grid;
        var n = grid.cellCount;
        distance = new int[n];
        next = new int[n];
        steer = new int[n];
        reached = new int[n];
        closed = new int[n];
        order = new int[n];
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
        var h = map.height;
        var blocked = map.BlockedCells;
        goalCell = gx + gy * w;

        // Dial's bucket queue over whole-number steps (10 straight, 14 diagonal): every edge costs at
        // most 14, so 15 rotating buckets hold the whole frontier and nothing needs a heap.
        for (var b = 0; b < Buckets; b++) bucketCount[b] = 0;
        distance[goalCell] = 0;
        next[goalCell] = -1;
        reached[goalCell] = stamp;
        Push(0, goalCell);
        orderCount = 0;
        var pending = 1;
        for (var d = 0; pending > 0; d++)
        {
            var slot = d % Buckets;
            var list = bucket[slot];
            // New entries for this same distance cannot appear (every edge costs at least 10).
            for (var k = 0; k < bucketCount[slot]; k++)
            {
                var node = list[k];
                pending--;
                if (closed[node] == stamp || distance[node] != d) continue;
                closed[node] = stamp;
                order[orderCount++] = node;
                int x = node % w, y = node / w;
                for (var dir = 0; dir < 8; dir++)
                {
                    int dx = StepX[dir], dy = StepY[dir];
                    int nx = x + dx, ny = y + dy;
                    if ((uint)nx >= (uint)w || (uint)ny >= (uint)h) continue;
                    var cell = nx + ny * w;
                    if (blocked[cell] || closed[cell] == stamp) continue;
                    var diagonal = dx != 0 && dy != 0;
                    if (diagonal && (blocked[x + dx + y * w] || blocked[x + ny * w])) continue;
                    var nd = d + (diagonal ? 14 : 10);
                    if (reached[cell] == stamp && nd >= distance[cell]) continue;
                    reached[cell] = stamp;
                    distance[cell] = nd;
                    next[cell] = node;
                    Push(nd, cell);
                    pending++;
                }
            }
            bucketCount[slot] = 0;
        }
        ChooseSteeringCells();
    }

    private const int Buckets = 15;
    private static readonly int[] StepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] StepY = { 0, 0, 1, -1, 1, -1, 1, -1 };
    private readonly int[][] bucket = CreateBuckets();
    private readonly int[] bucketCount = new int[Buckets];

    private static int[][] CreateBuckets()
    {
        var b = new int[Buckets][];
        for (var i = 0; i < Buckets; i++) b[i] = new int[64];
        return b;
    }

    private void Push(int d, int cell)
    {
        var slot = d % Buckets;
        if (bucketCount[slot] == bucket[slot].Length) Array.Resize(ref bucket[slot], bucketCount[slot] * 2);
        bucket[slot][bucketCount[slot]++] = cell;
    }

    /// <summary>World units per whole-number distance step.</summary>
    private float Unit => map.cellSize * 0.1f;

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
        remaining = Vector2.Distance(position, steerPoint) + distance[aim] * Unit;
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

    /// <summary>
    /// In the order the search settled them (nearest the goal first), each cell takes its next
    /// cell's steering cell when that one is still close and in a straight line, else its next
    /// cell: one short line test per cell gives straight runs of up to a few cells.
    /// </summary>
    private void ChooseSteeringCells()
    {
        var w = map.width;
        for (var k = 0; k < orderCount; k++)
        {
            var cell = order[k];
            if (cell == goalCell) { steer[cell] = cell; continue; }
            var parent = next[cell];
            var candidate = steer[parent];
            int x = cell % w, y = cell / w, cx = candidate % w, cy = candidate / w;
            var far = Math.Max(Math.Abs(cx - x), Math.Abs(cy - y));
            steer[cell] = candidate != parent && far <= LookAhead && ClearLine(x, y, cx, cy) ? candidate : parent;
        }
    }

    /// <summary>
    /// Integer walk over the cells the line between two cell centres crosses; a line through a
    /// corner needs both cells beside it free, as everywhere else on the grid.
    /// </summary>
    private bool ClearLine(int x0, int y0, int x1, int y1)
    {
        int dx = Math.Abs(x1 - x0), dy = Math.Abs(y1 - y0);
        int sx = Math.Sign(x1 - x0), sy = Math.Sign(y1 - y0);
        int x = x0, y = y0;
        var steps = dx + dy;
        var error = dx - dy;
        dx *= 2;
        dy *= 2;
        while (steps > 0)
        {
            if (error > 0) { x += sx; error -= dy; steps--; }
            else if (error < 0) { y += sy; error += dx; steps--; }
            else
            {
                if (map.IsBlocked(x + sx, y) || map.IsBlocked(x, y + sy)) return false;
                x += sx; y += sy;
                error += dx - dy;
                steps -= 2;
            }
            if (map.IsBlocked(x, y)) return false;
        }
        return true;
    }
}

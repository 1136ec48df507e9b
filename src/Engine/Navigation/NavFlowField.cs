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
    private const int Buckets = 15;
    private static readonly int[] StepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] StepY = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private readonly NavGrid map;
    private readonly int[] distance;
    private readonly int[] next;
    private readonly int[] steer;
    private readonly int[] reached;
    private readonly int[] closed;
    // The frontier: one first-in first-out list per bucket, linked through the cells themselves, so
    // the search never allocates however wide the frontier gets. A cell is queued exactly while it
    // is reached and not yet closed; a shorter way moves it to the tail of its new bucket.
    private readonly int[] linkNext;
    private readonly int[] linkPrev;
    private readonly int[] bucketHead = new int[Buckets];
    private readonly int[] bucketTail = new int[Buckets];
    // Blocked cells in every rectangle from the origin (one row and column of zeros in front), for
    // the grid version below: a steering line whose box holds no blocked cell needs no walk.
    private readonly int[] blockedSums;
    private int sumsVersion = -1;
    private int queued;
    private int searchDistance;
    private int stamp;

    public NavFlowField(NavGrid grid)
    {
        map = grid;
        var n = grid.CellCount;
        distance = new int[n];
        next = new int[n];
        steer = new int[n];
        reached = new int[n];
        closed = new int[n];
        linkNext = new int[n];
        linkPrev = new int[n];
        blockedSums = new int[(grid.width + 1) * (grid.height + 1)];
    }

    public NavGrid grid => map;

    /// <summary>The goal cell of the last build, or -1 when the goal had no walkable cell.</summary>
    public int goalCell { get; private set; } = -1;

    /// <summary>The walkable goal point of the last build, world units.</summary>
    public Vector2 goalPoint { get; private set; }

    /// <summary>Grid version the field was built against.</summary>
    public int builtVersion { get; private set; } = -1;

    /// <summary>True once the build begun last has settled every cell that can reach the goal.</summary>
    public bool isComplete => queued == 0;

    /// <summary>Rebuilds toward <paramref name="goal"/> (world units) in one go.</summary>
    public void Build(Vector2 goal)
    {
        Begin(goal);
        Advance(int.MaxValue);
    }

    /// <summary>
    /// Starts a build toward <paramref name="goal"/> (world units) that <see cref="Advance"/> carries
    /// on; the field must not be read until it is complete.
    /// </summary>
    public void Begin(Vector2 goal)
    {
        builtVersion = map.Version;
        queued = 0;
        if (sumsVersion != map.Version) SumBlocked();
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
        goalCell = gx + gy * map.width;
        Array.Fill(bucketHead, -1);
        Array.Fill(bucketTail, -1);
        distance[goalCell] = 0;
        next[goalCell] = -1;
        reached[goalCell] = stamp;
        Link(0, goalCell);
        searchDistance = 0;
    }

    /// <summary>
    /// Settles up to <paramref name="cellBudget"/> more cells, nearest the goal first (Dial's bucket
    /// queue over whole-number steps: 10 straight, 14 diagonal, so 15 rotating buckets hold the
    /// whole frontier); returns true when the build is complete.
    /// </summary>
    public bool Advance(int cellBudget)
    {
        var w = map.width;
        var h = map.height;
        var blocked = map.BlockedCells;
        while (queued > 0 && cellBudget > 0)
        {
            var d = searchDistance;
            var slot = d % Buckets;
            var node = bucketHead[slot];
            if (node < 0)
            {
                searchDistance++;
                continue;
            }
            // Every queued distance lies in [d, d + 14], so this bucket holds distance d only, and
            // settling adds nothing to it (every edge costs at least 10).
            Unlink(slot, node);
            cellBudget--;
            closed[node] = stamp;
            Steer(node);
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
                if (reached[cell] == stamp)
                {
                    if (nd >= distance[cell]) continue;
                    Unlink(distance[cell] % Buckets, cell);
                }
                reached[cell] = stamp;
                distance[cell] = nd;
                next[cell] = node;
                Link(nd, cell);
            }
        }
        return queued == 0;
    }

    private void SumBlocked()
    {
        sumsVersion = map.Version;
        int w = map.width, h = map.height, stride = w + 1;
        var blocked = map.BlockedCells;
        for (var y = 0; y < h; y++)
        {
            var row = 0;
            for (var x = 0; x < w; x++)
            {
                if (blocked[x + y * w]) row++;
                blockedSums[(x + 1) + (y + 1) * stride] = blockedSums[(x + 1) + y * stride] + row;
            }
        }
    }

    /// <summary>True when no cell in the rectangle between two cells (inclusive) is blocked.</summary>
    private bool BoxIsFree(int x0, int y0, int x1, int y1)
    {
        if (x0 > x1) (x0, x1) = (x1, x0);
        if (y0 > y1) (y0, y1) = (y1, y0);
        var stride = map.width + 1;
        var count = blockedSums[(x1 + 1) + (y1 + 1) * stride] - blockedSums[x0 + (y1 + 1) * stride]
                    - blockedSums[(x1 + 1) + y0 * stride] + blockedSums[x0 + y0 * stride];
        return count == 0;
    }

    private void Link(int d, int cell)
    {
        var slot = d % Buckets;
        var tail = bucketTail[slot];
        linkPrev[cell] = tail;
        linkNext[cell] = -1;
        if (tail < 0) bucketHead[slot] = cell;
        else linkNext[tail] = cell;
        bucketTail[slot] = cell;
        queued++;
    }

    private void Unlink(int slot, int cell)
    {
        int before = linkPrev[cell], after = linkNext[cell];
        if (before < 0) bucketHead[slot] = after;
        else linkNext[before] = after;
        if (after < 0) bucketTail[slot] = before;
        else linkPrev[after] = before;
        queued--;
    }

    /// <summary>World units per whole-number distance step.</summary>
    private float Unit => map.CellSize * 0.1f;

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
        var guard = map.CellCount;
        while (cell != goalCell && guard-- > 0)
        {
            cell = steer[cell];
            if (cell != goalCell) into.Add(map.CellCenter(cell % map.width, cell / map.width));
        }
        into.Add(goalPoint);
    }

    /// <summary>
    /// As the search settles a cell (its way onward is final then, and its next cell's steering cell
    /// too), the cell takes its next cell's steering cell when that one is still close and in a
    /// straight line, else its next cell: one short line test per cell gives straight runs of up to
    /// a few cells.
    /// </summary>
    private void Steer(int cell)
    {
        if (cell == goalCell)
        {
            steer[cell] = cell;
            return;
        }
        var w = map.width;
        var parent = next[cell];
        var candidate = steer[parent];
        int x = cell % w, y = cell / w, cx = candidate % w, cy = candidate / w;
        var far = Math.Max(Math.Abs(cx - x), Math.Abs(cy - y));
        steer[cell] = candidate != parent && far <= LookAhead && ClearLine(x, y, cx, cy) ? candidate : parent;
    }

    /// <summary>
    /// Integer walk over the cells the line between two cell centres crosses; a line through a
    /// corner needs both cells beside it free, as everywhere else on the grid.
    /// </summary>
    private bool ClearLine(int x0, int y0, int x1, int y1)
    {
        // The walk below, corner checks included, stays inside the two cells' box.
        if (BoxIsFree(x0, y0, x1, y1)) return true;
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

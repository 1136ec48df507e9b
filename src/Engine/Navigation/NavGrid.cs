using System.Numerics;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Navigation;

/// <summary>
/// A walkability grid over a rectangle of the map: square cells of <see cref="CellSize"/> world
/// units, each walkable or blocked. Shapes block every cell whose square they overlap (a shape
/// ending exactly on a cell edge leaves the next cell free). Everything outside counts as blocked.
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] blocked;
    private readonly Vector2[] cellSquare = new Vector2[4];

    /// <summary>Makes an all-walkable grid of <paramref name="width"/> x <paramref name="height"/> cells whose minimum corner is <paramref name="origin"/>.</summary>
    public NavGrid(Vector2 origin, int width, int height, float cellSize)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a grid needs at least one cell");
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), "cells need a positive size");
        this.Origin = origin;
        this.width = width;
        this.height = height;
        this.CellSize = cellSize;
        blocked = new bool[width * height];
    }

    /// <summary>A grid covering <paramref name="area"/> (world units), rounded up to whole cells.</summary>
    public static NavGrid Covering(Rect area, float cellSize) =>
        new(area.min, Math.Max(1, (int)MathF.Ceiling(area.width / cellSize - 1e-4f)), Math.Max(1, (int)MathF.Ceiling(area.height / cellSize - 1e-4f)), cellSize);

    /// <summary>World position of the grid's minimum corner.</summary>
    public Vector2 Origin { get; }

    /// <summary>Columns of cells (x).</summary>
    public int width { get; }

    /// <summary>Rows of cells (y).</summary>
    public int height { get; }

    /// <summary>Side of a cell, world units.</summary>
    public float CellSize { get; }

    /// <summary>Number of cells.</summary>
    public int CellCount => blocked.Length;

    /// <summary>Bumped by every change, so paths and fields know to search again.</summary>
    public int Version { get; private set; }

    /// <summary>Layers whose colliders <see cref="Rebuild"/> turns into walls.</summary>
    public int ObstacleMask { get; set; }

    /// <summary>Extra margin around obstacle colliders in <see cref="Rebuild"/>, world units.</summary>
    public float ObstaclePadding { get; set; }

    /// <summary>The grid's area in world units.</summary>
    public Rect Area => new(Origin.X, Origin.Y, width * CellSize, height * CellSize);

    /// <summary>True for a cell inside the grid.</summary>
    public bool InBounds(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height;

    /// <summary>True for a blocked cell or one outside the grid.</summary>
    public bool IsBlocked(int x, int y) => !InBounds(x, y) || blocked[x + y * width];

    /// <summary>Same as <see cref="IsBlocked(int, int)"/> by cell index.</summary>
    internal bool IsBlockedIndex(int index) => blocked[index];

    /// <summary>The raw cells (row by row from the bottom), for tight search loops.</summary>
    internal bool[] BlockedCells => blocked;

    /// <summary>Blocks or frees one cell; outside cells are ignored.</summary>
    public void SetBlocked(int x, int y, bool isBlocked = true)
    {
        if (!InBounds(x, y)) return;
        ref var cell = ref blocked[x + y * width];
        if (cell == isBlocked) return;
        cell = isBlocked;
        Version++;
    }

    /// <summary>Frees every cell.</summary>
    public void ClearBlocks()
    {
        Array.Clear(blocked);
        Version++;
    }

    /// <summary>The cell holding a world point (may lie outside the grid). Points on a cell edge belong to the upper cell.</summary>
    public (int x, int y) WorldToCell(Vector2 world)
    {
        var fx = MathF.Floor((world.X - Origin.X) / CellSize);
        var fy = MathF.Floor((world.Y - Origin.Y) / CellSize);
        return ((int)Math.Clamp(fx, -1e9f, 1e9f), (int)Math.Clamp(fy, -1e9f, 1e9f));
    }

    /// <summary>The world centre of a cell.</summary>
    public Vector2 CellCenter(int x, int y) => new(Origin.X + (x + 0.5f) * CellSize, Origin.Y + (y + 0.5f) * CellSize);

    /// <summary>True when the world point lies on a walkable cell of the grid.</summary>
    public bool IsWalkable(Vector2 world)
    {
        if (!float.IsFinite(world.X) || !float.IsFinite(world.Y)) return false;
        var (x, y) = WorldToCell(world);
        return !IsBlocked(x, y);
    }

    /// <summary>True when the grid has at least one walkable cell.</summary>
    public bool HasWalkableCell => Array.IndexOf(blocked, false) >= 0;

    /// <summary>
    /// The walkable point nearest to <paramref name="world"/>: the point itself on a walkable cell,
    /// else the nearest point just inside the nearest walkable cell. False when every cell is blocked.
    /// </summary>
    public bool ClosestWalkable(Vector2 world, out Vector2 result)
    {
        result = world;
        if (!float.IsFinite(world.X) || !float.IsFinite(world.Y)) return false;
        var (cx, cy) = WorldToCell(world);
        if (!IsBlocked(cx, cy)) return true;
        var sx = Math.Clamp(cx, 0, width - 1);
        var sy = Math.Clamp(cy, 0, height - 1);
        var bestSq = float.MaxValue;
        var found = false;
        var maxRing = Math.Max(width, height);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Once a ring's nearest possible cell is farther than the best so far, stop.
            if (found && MathF.Pow(Math.Max(0, ring - 1) * CellSize, 2) > bestSq) break;
            for (var y = sy - ring; y <= sy + ring; y++)
                for (var x = sx - ring; x <= sx + ring; x++)
                {
                    if (Math.Abs(x - sx) != ring && Math.Abs(y - sy) != ring) continue;
                    if (IsBlocked(x, y)) continue;
                    var p = NearestInCell(x, y, world);
                    var sq = Vector2.DistanceSquared(p, world);
                    if (sq < bestSq) { bestSq = sq; result = p; found = true; }
                }
        }
        return found;
    }

    /// <summary>
    /// True when the straight segment between two world points crosses walkable cells only; a
    /// segment through a cell corner needs both cells beside the corner free.
    /// </summary>
    public bool LineOfSight(Vector2 from, Vector2 to)
    {
        var (x, y) = WorldToCell(from);
        var (gx, gy) = WorldToCell(to);
        if (IsBlocked(x, y) || IsBlocked(gx, gy)) return false;
        var d = to - from;
        int stepX = Math.Sign(d.X), stepY = Math.Sign(d.Y);
        var tDeltaX = stepX != 0 ? CellSize / MathF.Abs(d.X) : float.PositiveInfinity;
        var tDeltaY = stepY != 0 ? CellSize / MathF.Abs(d.Y) : float.PositiveInfinity;
        var localX = from.X - Origin.X - x * CellSize;
        var localY = from.Y - Origin.Y - y * CellSize;
        var tMaxX = stepX > 0 ? (CellSize - localX) / d.X : stepX < 0 ? localX / -d.X : float.PositiveInfinity;
        var tMaxY = stepY > 0 ? (CellSize - localY) / d.Y : stepY < 0 ? localY / -d.Y : float.PositiveInfinity;
        var guard = Math.Abs(gx - x) + Math.Abs(gy - y) + 2;
        while ((x != gx || y != gy) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxY) < 1e-6f)
            {
                if (IsBlocked(x + stepX, y) || IsBlocked(x, y + stepY)) return false;
                x += stepX; y += stepY;
                tMaxX += tDeltaX; tMaxY += tDeltaY;
            }
            else if (tMaxX < tMaxY) { x += stepX; tMaxX += tDeltaX; }
            else { y += stepY; tMaxY += tDeltaY; }
            if (IsBlocked(x, y)) return false;
        }
        return true;
    }

    /// <summary>Blocks (or frees) the cells an axis-aligned rectangle overlaps, world units.</summary>
    public void BlockRect(Vector2 min, Vector2 max, bool isBlocked = true)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        quad[0] = new Vector2(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y));
        quad[2] = new Vector2(MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y));
        quad[1] = new Vector2(quad[2].X, quad[0].Y);
        quad[3] = new Vector2(quad[0].X, quad[2].Y);
        BlockPolygon(quad, isBlocked);
    }

    /// <summary>Blocks (or frees) the cells a circle overlaps, world units.</summary>
    public void BlockCircle(Vector2 center, float radius, bool isBlocked = true)
    {
        if (!float.IsFinite(radius) || radius < 0f) return;
        ForCellsIn(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius, (x, y, sq) =>
            Geometry2D.CircleOverlapsPolygon(center, radius, sq), isBlocked);
    }

    /// <summary>Blocks (or frees) the cells a polygon (convex or concave) overlaps, world units.</summary>
    public void BlockPolygon(ReadOnlySpan<Vector2> outline, bool isBlocked = true)
    {
        if (outline.Length == 0) return;
        var copy = outline.ToArray();
        float x0 = copy[0].X, y0 = copy[0].Y, x1 = x0, y1 = y0;
        foreach (var p in copy)
        {
            x0 = MathF.Min(x0, p.X); x1 = MathF.Max(x1, p.X);
            y0 = MathF.Min(y0, p.Y); y1 = MathF.Max(y1, p.Y);
        }
        ForCellsIn(x0, y0, x1, y1, (x, y, sq) => Geometry2D.PolygonsOverlap(copy, sq), isBlocked);
    }

    /// <summary>Blocks the cells a collider's current shape overlaps, grown by <paramref name="padding"/> world units.</summary>
    public void BlockCollider(Collider2D collider, float padding = 0f)
    {
        var b = collider.bounds;
        var pad = float.IsFinite(padding) ? Math.Max(0f, padding) : 0f;
        ForCellsIn(b.xMin - pad, b.yMin - pad, b.xMax + pad, b.yMax + pad, (x, y, sq) =>
            ShapeTests.OverlapsPolygon(collider, sq) || (pad > 0f && ShapeTests.OverlapsCircle(collider, CellCenter(x, y), pad)), true);
    }

    /// <summary>
    /// Frees every cell, then blocks the cells of every registered collider on <see cref="ObstacleMask"/>
    /// (grown by <see cref="ObstaclePadding"/>). Cells blocked by hand are freed too: re-block them after.
    /// </summary>
    public void Rebuild()
    {
        ClearBlocks();
        if (ObstacleMask == 0) return;
        var physics = Physics2DSystem.Current;
        foreach (var c in physics.colliders)
        {
            var layer = c.gameObject.layer;
            if (!Layers.IsValid(layer) || (ObstacleMask & (1 << layer)) == 0) continue;
            BlockCollider(c, ObstaclePadding);
        }
    }

    private Vector2 NearestInCell(int x, int y, Vector2 p)
    {
        // Stay a hair inside the cell so the answer maps back to it.
        var inset = CellSize * 1e-3f;
        var minX = Origin.X + x * CellSize + inset;
        var minY = Origin.Y + y * CellSize + inset;
        return new Vector2(Math.Clamp(p.X, minX, minX + CellSize - 2 * inset), Math.Clamp(p.Y, minY, minY + CellSize - 2 * inset));
    }

    private delegate bool CellTest(int x, int y, ReadOnlySpan<Vector2> square);

    private void ForCellsIn(float minX, float minY, float maxX, float maxY, CellTest test, bool isBlocked)
    {
        if (!float.IsFinite(minX) || !float.IsFinite(minY) || !float.IsFinite(maxX) || !float.IsFinite(maxY)) return;
        var (x0, y0) = WorldToCell(new Vector2(minX, minY));
        var (x1, y1) = WorldToCell(new Vector2(maxX, maxY));
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0);
        x1 = Math.Min(width - 1, x1); y1 = Math.Min(height - 1, y1);
        // The square is shrunk a little so a shape that only touches a cell's edge leaves it free.
        var shrink = CellSize * 1e-3f;
        var changed = false;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var ox = Origin.X + x * CellSize;
                var oy = Origin.Y + y * CellSize;
                cellSquare[0] = new Vector2(ox + shrink, oy + shrink);
                cellSquare[1] = new Vector2(ox + CellSize - shrink, oy + shrink);
                cellSquare[2] = new Vector2(ox + CellSize - shrink, oy + CellSize - shrink);
                cellSquare[3] = new Vector2(ox + shrink, oy + CellSize - shrink);
                if (!test(x, y, cellSquare)) continue;
                ref var cell = ref blocked[x + y * width];
                if (cell == isBlocked) continue;
                cell = isBlocked;
                changed = true;
            }
        if (changed) Version++;
    }
}

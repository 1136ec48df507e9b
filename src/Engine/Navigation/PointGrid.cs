using System.Numerics;

namespace HordeSquad.Engine.Navigation;

/// <summary>
/// Points binned into square cells over the whole plane (cells hashed into buckets, arrays reused),
/// for finding the pairs of points closer than a cell side: each point sits in exactly one cell, so
/// a pair search looks at a point's own cell and the neighbouring ones, with no duplicates to weed out.
/// </summary>
internal sealed class PointGrid
{
    private int[] cellX = new int[64];
    private int[] cellY = new int[64];
    private int[] bucketOf = new int[64];
    private int[] sorted = new int[64];
    private int[] bucketStart = new int[257];
    private int[] fill = new int[256];
    private int mask = 255;
    private int count;
    private float inverse = 1f;

    /// <summary>Bins <paramref name="n"/> points of <paramref name="points"/> into cells of <paramref name="cellSize"/>.</summary>
    public void Build(Vector2[] points, int n, float cellSize)
    {
        inverse = 1f / (float.IsFinite(cellSize) && cellSize > 1e-3f ? cellSize : 1f);
        count = n;
        if (cellX.Length < n)
        {
            var size = cellX.Length;
            while (size < n) size *= 2;
            cellX = new int[size];
            cellY = new int[size];
            bucketOf = new int[size];
            sorted = new int[size];
        }
        var buckets = 256;
        while (buckets < n * 2) buckets <<= 1;
        if (bucketStart.Length < buckets + 1)
        {
            bucketStart = new int[buckets + 1];
            fill = new int[buckets];
        }
        mask = buckets - 1;
        Array.Clear(bucketStart, 0, buckets + 1);
        for (var i = 0; i < n; i++)
        {
            cellX[i] = Cell(points[i].X);
            cellY[i] = Cell(points[i].Y);
            var b = Hash(cellX[i], cellY[i]);
            bucketOf[i] = b;
            bucketStart[b + 1]++;
        }
        for (var b = 0; b < buckets; b++)
        {
            bucketStart[b + 1] += bucketStart[b];
            fill[b] = bucketStart[b];
        }
        for (var i = 0; i < n; i++) sorted[fill[bucketOf[i]]++] = i;
    }

    /// <summary>
    /// Calls <paramref name="visit"/> once for every pair (i, j) of points in the same or touching
    /// cells; the caller checks the real distance.
    /// </summary>
    public void ForEachNearPair<TVisitor>(ref TVisitor visit) where TVisitor : struct, INearPairVisitor
    {
        for (var i = 0; i < count; i++)
        {
            int cx = cellX[i], cy = cellY[i];
            // Own cell (later points only) and the four forward neighbours: each neighbouring pair
            // of cells is looked at from one side only.
            Scan(ref visit, i, cx, cy, true);
            Scan(ref visit, i, cx + 1, cy, false);
            Scan(ref visit, i, cx - 1, cy + 1, false);
            Scan(ref visit, i, cx, cy + 1, false);
            Scan(ref visit, i, cx + 1, cy + 1, false);
        }
    }

    private void Scan<TVisitor>(ref TVisitor visit, int i, int nx, int ny, bool own) where TVisitor : struct, INearPairVisitor
    {
        var b = Hash(nx, ny);
        for (int s = bucketStart[b], end = bucketStart[b + 1]; s < end; s++)
        {
            var j = sorted[s];
            if ((own && j <= i) || cellX[j] != nx || cellY[j] != ny) continue;
            visit.Visit(i, j);
        }
    }

    private int Cell(float v) => float.IsFinite(v) ? (int)MathF.Floor(Math.Clamp(v * inverse, -(1 << 28), 1 << 28)) : int.MinValue / 2;

    private int Hash(int cx, int cy) => (int)(((uint)cx * 73856093u) ^ ((uint)cy * 19349663u)) & mask;
}

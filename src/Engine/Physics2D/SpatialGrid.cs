namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// A uniform grid over the whole plane, rebuilt from scratch each step into reused arrays. Cells
/// are hashed into buckets, so negative coordinates and objects far outside the map cost nothing
/// extra; boxes spanning too many cells go to a short list every query checks. Queries hand back
/// each item once, in no particular order.
/// </summary>
internal sealed class SpatialGrid
{
    // A box covering more cells than this is cheaper to test directly than to spread over cells.
    private const int MaxCellsPerItem = 256;
    // Cell coordinates stay well inside int range, whatever the float coordinates are.
    private const float MaxCell = 1 << 28;

    private Aabb[] boxes = new Aabb[64];
    private int[] stamps = new int[64];
    private int count;
    private int stamp;

    private int[] entryItem = new int[256];
    private int[] entryCx = new int[256];
    private int[] entryCy = new int[256];
    private int[] entryBucket = new int[256];
    private int entryCount;

    private int[] bucketStart = new int[257];
    private int[] bucketFill = new int[256];
    private int bucketMask = 255;

    private int[] big = new int[16];
    private int bigCount;

    private float inverseCell = 0.5f;

    /// <summary>Items in the grid now.</summary>
    public int Count => count;

    /// <summary>World units per cell side.</summary>
    public float CellSize { get; private set; } = 2f;

    /// <summary>The box of item <paramref name="index"/>.</summary>
    public ref readonly Aabb BoxOf(int index) => ref boxes[index];

    /// <summary>
    /// Starts a rebuild with <paramref name="cellSize"/> world units per cell, for up to
    /// <paramref name="capacity"/> items (more still fit, by growing).
    /// </summary>
    public void Begin(float cellSize, int capacity = 0)
    {
        if (capacity > boxes.Length)
        {
            Array.Resize(ref boxes, capacity);
            Array.Resize(ref stamps, capacity);
        }
        if (capacity > big.Length) Array.Resize(ref big, capacity);
        // Grow ahead: after a rebuild that filled more than half the room, double it before the next
        // one, so the crowd's next peaks (up to twice the last) fit without growing mid-rebuild.
        if (entryCount * 2 > entryItem.Length)
        {
            EnsureEntries(entryCount * 2);
            EnsureSorted();
            var buckets = 256;
            while (buckets < entryCount * 4) buckets <<= 1;
            EnsureBuckets(buckets);
        }
        CellSize = float.IsFinite(cellSize) && cellSize > 1e-3f ? cellSize : 2f;
        inverseCell = 1f / CellSize;
        count = 0;
    }

    /// <summary>Adds the next item (its index is the number added before it).</summary>
    public void Add(in Aabb box)
    {
        if (count == boxes.Length)
        {
            Array.Resize(ref boxes, count * 2);
            Array.Resize(ref stamps, count * 2);
        }
        boxes[count++] = box;
    }

    /// <summary>Spreads the added items over the cells.</summary>
    public void Finish()
    {
        entryCount = 0;
        bigCount = 0;
        for (var i = 0; i < count; i++)
        {
            CellRange(boxes[i], out var x0, out var y0, out var x1, out var y1);
            var cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
            if (cells > MaxCellsPerItem)
            {
                if (bigCount == big.Length) Array.Resize(ref big, bigCount * 2);
                big[bigCount++] = i;
                continue;
            }
            EnsureEntries(entryCount + (int)cells);
            for (var cy = y0; cy <= y1; cy++)
                for (var cx = x0; cx <= x1; cx++)
                {
                    entryItem[entryCount] = i;
                    entryCx[entryCount] = cx;
                    entryCy[entryCount] = cy;
                    entryCount++;
                }
        }

        var buckets = 256;
        while (buckets < entryCount * 2) buckets <<= 1;
        EnsureBuckets(buckets);
        bucketMask = buckets - 1;
        Array.Clear(bucketStart, 0, buckets + 1);
        for (var e = 0; e < entryCount; e++)
        {
            var b = Hash(entryCx[e], entryCy[e]);
            entryBucket[e] = b;
            bucketStart[b + 1]++;
        }
        for (var b = 0; b < buckets; b++)
        {
            bucketStart[b + 1] += bucketStart[b];
            bucketFill[b] = bucketStart[b];
        }
        // Counting sort by bucket into the spare arrays, then swap them in.
        EnsureSorted();
        for (var e = 0; e < entryCount; e++)
        {
            var slot = bucketFill[entryBucket[e]]++;
            sortedItem[slot] = entryItem[e];
            sortedCx[slot] = entryCx[e];
            sortedCy[slot] = entryCy[e];
        }
        if (stamps.Length < boxes.Length) Array.Resize(ref stamps, boxes.Length);
    }

    private void EnsureBuckets(int buckets)
    {
        if (bucketStart.Length >= buckets + 1) return;
        bucketStart = new int[buckets + 1];
        bucketFill = new int[buckets];
    }

    private int[] sortedItem = new int[256];
    private int[] sortedCx = new int[256];
    private int[] sortedCy = new int[256];

    /// <summary>
    /// Writes every item whose box meets <paramref name="query"/> into <paramref name="results"/>
    /// (grown when needed) and returns how many.
    /// </summary>
    public int Query(in Aabb query, ref int[] results)
    {
        var n = 0;
        if (count == 0 || !query.IsFinite) return 0;
        NextStamp();
        CellRange(query, out var x0, out var y0, out var x1, out var y1);
        var cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        if (cells > bucketMask + 1 || cells > count * 4L)
        {
            // A query wider than the populated world: test every box instead of walking empty cells.
            for (var i = 0; i < count; i++)
                if (boxes[i].Overlaps(query)) Put(ref results, ref n, i);
            return n;
        }
        for (var cy = y0; cy <= y1; cy++)
            for (var cx = x0; cx <= x1; cx++)
            {
                var b = Hash(cx, cy);
                for (int s = bucketStart[b], end = bucketStart[b + 1]; s < end; s++)
                {
                    if (sortedCx[s] != cx || sortedCy[s] != cy) continue;
                    var item = sortedItem[s];
                    if (stamps[item] == stamp) continue;
                    stamps[item] = stamp;
                    if (boxes[item].Overlaps(query)) Put(ref results, ref n, item);
                }
            }
        for (var k = 0; k < bigCount; k++)
        {
            var item = big[k];
            if (stamps[item] == stamp) continue;
            stamps[item] = stamp;
            if (boxes[item].Overlaps(query)) Put(ref results, ref n, item);
        }
        return n;
    }

    private static void Put(ref int[] results, ref int n, int item)
    {
        if (n == results.Length) Array.Resize(ref results, Math.Max(16, n * 2));
        results[n++] = item;
    }

    private void NextStamp()
    {
        if (++stamp != int.MaxValue) return;
        Array.Clear(stamps);
        stamp = 1;
    }

    private void CellRange(in Aabb box, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(box.MinX);
        y0 = Cell(box.MinY);
        x1 = Cell(box.MaxX);
        y1 = Cell(box.MaxY);
    }

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * inverseCell, -MaxCell, MaxCell));

    private int Hash(int cx, int cy) => (int)(((uint)cx * 73856093u) ^ ((uint)cy * 19349663u)) & bucketMask;

    private void EnsureEntries(int needed)
    {
        if (needed <= entryItem.Length) return;
        var size = entryItem.Length;
        while (size < needed) size *= 2;
        Array.Resize(ref entryItem, size);
        Array.Resize(ref entryCx, size);
        Array.Resize(ref entryCy, size);
        Array.Resize(ref entryBucket, size);
    }

    private void EnsureSorted()
    {
        if (sortedItem.Length >= entryItem.Length) return;
        sortedItem = new int[entryItem.Length];
        sortedCx = new int[entryItem.Length];
        sortedCy = new int[entryItem.Length];
    }
}

namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// A uniform grid over the whole plane that keeps its items between steps: placing an item whose
/// box still covers the same cells only stores the new box, one that moved leaves its old cells and
/// joins its new ones, and removal is as cheap, so a crowd that mostly stays in its cells costs almost
/// nothing to keep current. Items are small integer handles chosen by the caller. Cells are hashed
/// into buckets (each a linked list of cell entries), so negative coordinates and objects far outside
/// the map cost nothing extra; boxes spanning too many cells go to a short list every query checks.
/// Queries hand back each item once, in no particular order.
/// </summary>
internal sealed class SpatialGrid
{
    // A box covering more cells than this is cheaper to test directly than to spread over cells.
    private const int MaxCellsPerItem = 256;
    // Cell coordinates stay well inside int range, whatever the float coordinates are.
    private const float MaxCell = 1 << 28;

    // Per handle.
    private Aabb[] boxes = new Aabb[64];
    private int[] stamps = new int[64];
    private int[] denseAt = NewFilled(64);
    private int[] bigAt = NewFilled(64);
    private int[] firstEntry = NewFilled(64);
    private int[] cellX0 = new int[64], cellY0 = new int[64], cellX1 = new int[64], cellY1 = new int[64];

    // Every item, packed, for removal by swap and for queries wider than the populated world.
    private int[] dense = new int[64];
    private int count;
    private int[] big = new int[16];
    private int bigCount;

    // One entry per item and covered cell: in its bucket's list and in its item's own chain.
    private GridEntry[] entries = new GridEntry[256];
    private int[] entryPrev = new int[256];
    private int[] entrySibling = new int[256];
    private int[] entryBucket = new int[256];
    private int entryTop;
    private int freeEntry = -1;
    private int liveEntries;

    private int[] bucketHead = NewFilled(256);
    private int bucketMask = 255;
    private int stamp;
    private float inverseCell = 0.5f;

    /// <summary>Items in the grid now.</summary>
    public int Count => count;

    /// <summary>World units per cell side.</summary>
    public float CellSize { get; private set; } = 2f;

    /// <summary>The box item <paramref name="handle"/> was last placed with.</summary>
    public ref readonly Aabb BoxOf(int handle) => ref boxes[handle];

    /// <summary>True while <paramref name="handle"/> is in the grid.</summary>
    public bool Contains(int handle) => handle >= 0 && handle < denseAt.Length && denseAt[handle] >= 0;

    /// <summary>Empties the grid (storage is kept) and sets <paramref name="cellSize"/> world units per cell side.</summary>
    public void Reset(float cellSize)
    {
        for (var i = 0; i < count; i++)
        {
            var h = dense[i];
            denseAt[h] = -1;
            bigAt[h] = -1;
            firstEntry[h] = -1;
        }
        count = 0;
        bigCount = 0;
        Array.Fill(bucketHead, -1);
        entryTop = 0;
        freeEntry = -1;
        liveEntries = 0;
        CellSize = float.IsFinite(cellSize) && cellSize > 1e-3f ? cellSize : 2f;
        inverseCell = 1f / CellSize;
    }

    /// <summary>
    /// Puts item <paramref name="handle"/> (0 or more) at <paramref name="box"/>: adds it, or moves it when it is
    /// already in; no cell work when it still covers the same cells.
    /// </summary>
    public void Place(int handle, in Aabb box)
    {
        EnsureHandle(handle);
        CellRange(box, out var x0, out var y0, out var x1, out var y1);
        if (denseAt[handle] >= 0)
        {
            boxes[handle] = box;
            if (x0 == cellX0[handle] && y0 == cellY0[handle] && x1 == cellX1[handle] && y1 == cellY1[handle])
            {
                for (var e = firstEntry[handle]; e >= 0; e = entrySibling[e]) entries[e].Box = box;
                return;
            }
            Unlink(handle);
        }
        else
        {
            if (count == dense.Length) Array.Resize(ref dense, count * 2);
            denseAt[handle] = count;
            dense[count++] = handle;
            boxes[handle] = box;
        }
        cellX0[handle] = x0; cellY0[handle] = y0; cellX1[handle] = x1; cellY1[handle] = y1;
        var cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        if (cells > MaxCellsPerItem)
        {
            if (bigCount == big.Length) Array.Resize(ref big, bigCount * 2);
            bigAt[handle] = bigCount;
            big[bigCount++] = handle;
            return;
        }
        if ((liveEntries + cells) * 2 > bucketMask + 1) GrowBuckets((int)(liveEntries + cells) * 2);
        var chain = -1;
        for (var cy = y0; cy <= y1; cy++)
            for (var cx = x0; cx <= x1; cx++)
            {
                var e = NewEntry();
                ref var entry = ref entries[e];
                entry.Item = handle;
                entry.Box = box;
                entry.Cx = cx;
                entry.Cy = cy;
                entrySibling[e] = chain;
                chain = e;
                LinkIntoBucket(e, Hash(cx, cy));
            }
        firstEntry[handle] = chain;
    }

    /// <summary>Takes item <paramref name="handle"/> out; nothing when it is not in.</summary>
    public void Remove(int handle)
    {
        if (!Contains(handle)) return;
        Unlink(handle);
        var at = denseAt[handle];
        var last = dense[--count];
        dense[at] = last;
        denseAt[last] = at;
        denseAt[handle] = -1;
    }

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
            {
                var item = dense[i];
                if (boxes[item].Overlaps(query)) Put(ref results, ref n, item);
            }
            return n;
        }
        for (var cy = y0; cy <= y1; cy++)
            for (var cx = x0; cx <= x1; cx++)
            {
                for (var e = bucketHead[Hash(cx, cy)]; e >= 0;)
                {
                    ref readonly var entry = ref entries[e];
                    e = entry.Next;
                    if (entry.Cx != cx || entry.Cy != cy) continue;
                    if (!entry.Box.Overlaps(query)) continue;
                    var item = entry.Item;
                    if (stamps[item] == stamp) continue;
                    stamps[item] = stamp;
                    Put(ref results, ref n, item);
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

    /// <summary>Takes the item's cell entries (or its place in the big list) out; it stays counted.</summary>
    private void Unlink(int handle)
    {
        var b = bigAt[handle];
        if (b >= 0)
        {
            var last = big[--bigCount];
            big[b] = last;
            bigAt[last] = b;
            bigAt[handle] = -1;
            return;
        }
        for (var e = firstEntry[handle]; e >= 0;)
        {
            var next = entrySibling[e];
            var prev = entryPrev[e];
            var after = entries[e].Next;
            if (prev >= 0) entries[prev].Next = after;
            else bucketHead[entryBucket[e]] = after;
            if (after >= 0) entryPrev[after] = prev;
            entries[e].Next = freeEntry;
            freeEntry = e;
            liveEntries--;
            e = next;
        }
        firstEntry[handle] = -1;
    }

    private void LinkIntoBucket(int e, int bucket)
    {
        var head = bucketHead[bucket];
        entryBucket[e] = bucket;
        entryPrev[e] = -1;
        entries[e].Next = head;
        if (head >= 0) entryPrev[head] = e;
        bucketHead[bucket] = e;
    }

    private int NewEntry()
    {
        liveEntries++;
        if (freeEntry >= 0)
        {
            var e = freeEntry;
            freeEntry = entries[e].Next;
            return e;
        }
        if (entryTop == entries.Length)
        {
            var size = entryTop * 2;
            Array.Resize(ref entries, size);
            Array.Resize(ref entryPrev, size);
            Array.Resize(ref entrySibling, size);
            Array.Resize(ref entryBucket, size);
        }
        return entryTop++;
    }

    /// <summary>Doubles the buckets until there are at least <paramref name="needed"/>, and re-links every entry.</summary>
    private void GrowBuckets(int needed)
    {
        var buckets = bucketMask + 1;
        while (buckets < needed) buckets <<= 1;
        bucketHead = NewFilled(buckets);
        bucketMask = buckets - 1;
        for (var i = 0; i < count; i++)
            for (var e = firstEntry[dense[i]]; e >= 0; e = entrySibling[e])
                LinkIntoBucket(e, Hash(entries[e].Cx, entries[e].Cy));
    }

    private void EnsureHandle(int handle)
    {
        if (handle < boxes.Length) return;
        var size = boxes.Length;
        while (size <= handle) size *= 2;
        var old = boxes.Length;
        Array.Resize(ref boxes, size);
        Array.Resize(ref stamps, size);
        Array.Resize(ref cellX0, size);
        Array.Resize(ref cellY0, size);
        Array.Resize(ref cellX1, size);
        Array.Resize(ref cellY1, size);
        Array.Resize(ref denseAt, size);
        Array.Resize(ref bigAt, size);
        Array.Resize(ref firstEntry, size);
        Array.Fill(denseAt, -1, old, size - old);
        Array.Fill(bigAt, -1, old, size - old);
        Array.Fill(firstEntry, -1, old, size - old);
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

    private static int[] NewFilled(int size)
    {
        var a = new int[size];
        Array.Fill(a, -1);
        return a;
    }
}

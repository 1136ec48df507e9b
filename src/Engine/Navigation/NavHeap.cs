namespace HordeSquad.Engine.Navigation;

/// <summary>
/// A binary min-heap of (priority, tie, node) kept in reused arrays. Entries are never updated in
/// place: a better route pushes the node again and the stale entry is skipped when popped.
/// </summary>
internal sealed class NavHeap
{
    private float[] keys = new float[256];
    private float[] ties = new float[256];
    private int[] nodes = new int[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a node; among equal priorities the lower <paramref name="tie"/> comes first.</summary>
    public void Push(float key, float tie, int node)
    {
        if (Count == keys.Length)
        {
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref ties, Count * 2);
            Array.Resize(ref nodes, Count * 2);
        }
        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (!Less(key, tie, node, keys[parent], ties[parent], nodes[parent])) break;
            keys[i] = keys[parent]; ties[i] = ties[parent]; nodes[i] = nodes[parent];
            i = parent;
        }
        keys[i] = key; ties[i] = tie; nodes[i] = node;
    }

    /// <summary>Removes and returns the node with the lowest priority.</summary>
    public int Pop(out float key)
    {
        var top = nodes[0];
        key = keys[0];
        var n = --Count;
        if (n == 0) return top;
        float lk = keys[n], lt = ties[n];
        var ln = nodes[n];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= n) break;
            if (child + 1 < n && Less(keys[child + 1], ties[child + 1], nodes[child + 1], keys[child], ties[child], nodes[child])) child++;
            if (!Less(keys[child], ties[child], nodes[child], lk, lt, ln)) break;
            keys[i] = keys[child]; ties[i] = ties[child]; nodes[i] = nodes[child];
            i = child;
        }
        keys[i] = lk; ties[i] = lt; nodes[i] = ln;
        return top;
    }

    // Node index as the last tie-break keeps every search the same from run to run.
    private static bool Less(float k1, float t1, int n1, float k2, float t2, int n2) =>
        k1 < k2 || (k1 == k2 && (t1 < t2 || (t1 == t2 && n1 < n2)));
}

namespace HordeSquad.Engine.Rendering;

/// <summary>Enabled world renderers, sorted for drawing without allocating once warm.</summary>
public sealed class RendererSet
{
    private readonly List<Renderer> items = new();
    private readonly List<Renderer> sorted = new();
    private long stamp;
    private bool dirty;

    /// <summary>Enabled renderers now.</summary>
    public int Count => items.Count;

    internal void Add(Renderer r)
    {
        r.registrationStamp = ++stamp;
        items.Add(r);
        dirty = true;
    }

    internal void Remove(Renderer r)
    {
        items.Remove(r);
        dirty = true;
    }

    /// <summary>Renderers in draw order: sorting layer, sorting order, then the order they were enabled in.</summary>
    internal List<Renderer> Sorted()
    {
        if (dirty)
        {
            sorted.Clear();
            sorted.AddRange(items);
            dirty = false;
        }
        // Orders can change every frame (units sort by height), so sort each pass; insertion sort
        // is cheap and allocation-free on an almost-sorted list.
        for (var i = 1; i < sorted.Count; i++)
        {
            var x = sorted[i];
            var j = i - 1;
            while (j >= 0 && Compare(sorted[j], x) > 0)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = x;
        }
        return sorted;
    }

    private static int Compare(Renderer a, Renderer b)
    {
        var c = a.sortingLayer.CompareTo(b.sortingLayer);
        if (c != 0) return c;
        c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.registrationStamp.CompareTo(b.registrationStamp);
    }
}

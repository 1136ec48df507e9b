namespace HordeSquad.Engine.Rendering;

/// <summary>Enabled world renderers, sorted for drawing without allocating once warm.</summary>
public sealed class RendererSet
{
    private readonly List<Renderer> items = new();
    private readonly List<Renderer> sorted = new();
    private readonly HashSet<int> ySorted = new();
    private long stamp;
    private bool removed;

    /// <summary>
    /// Makes a sorting layer draw by height: in it, a renderer standing lower on screen (smaller world y)
    /// draws in front, then sorting order and enable order decide as usual. For units walking past each other.
    /// </summary>
    public void SetYSort(int sortingLayer, bool descendingY)
    {
        if (descendingY) ySorted.Add(sortingLayer);
        else ySorted.Remove(sortingLayer);
    }

    /// <summary>True when <paramref name="sortingLayer"/> draws by height (see <see cref="SetYSort"/>).</summary>
    public bool IsYSorted(int sortingLayer) => ySorted.Contains(sortingLayer);

    /// <summary>Enabled renderers now.</summary>
    public int Count => items.Count;

    internal void Add(Renderer r)
    {
        r.registrationStamp = ++stamp;
        if (r.setIndex < 0)
        {
            r.setIndex = items.Count;
            items.Add(r);
        }
        // The draw-order list is kept between frames: a newcomer goes at its end and the sort moves it to its
        // place, so a spawn or a death does not re-sort everything from scratch.
        if (r.inDrawOrder) return;
        r.inDrawOrder = true;
        sorted.Add(r);
    }

    internal void Remove(Renderer r)
    {
        var index = r.setIndex;
        if (index < 0 || index >= items.Count || !ReferenceEquals(items[index], r)) return;
        var last = items[^1];
        items[index] = last;
        last.setIndex = index;
        items.RemoveAt(items.Count - 1);
        r.setIndex = -1;
        // Left in the draw-order list until the next pass drops it, so a walk over that list never shifts.
        removed = true;
    }

    /// <summary>Renderers in draw order: sorting layer, sorting order, then the order they were enabled in.</summary>
    internal List<Renderer> Sorted()
    {
        if (removed)
        {
            var w = 0;
            for (var i = 0; i < sorted.Count; i++)
            {
                var r = sorted[i];
                if (r.setIndex < 0)
                {
                    r.inDrawOrder = false;
                    continue;
                }
                sorted[w++] = r;
            }
            sorted.RemoveRange(w, sorted.Count - w);
            removed = false;
        }
        if (ySorted.Count > 0)
            for (var i = 0; i < sorted.Count; i++)
            {
                var r = sorted[i];
                r.sortY = ySorted.Contains(r.sortingLayer) ? r.transform.position.Y : 0f;
            }
        // Orders can change every frame (units sort by height), so sort each pass; insertion sort
        // is cheap and allocation-free on the almost-sorted list last frame left.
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
        // Outside y-sorted layers both keys are 0; inside, the higher object draws first.
        c = b.sortY.CompareTo(a.sortY);
        if (c != 0) return c;
        c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.registrationStamp.CompareTo(b.registrationStamp);
    }
}

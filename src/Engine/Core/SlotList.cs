namespace HordeSquad.Engine.Core;

/// <summary>An item that remembers its own index in a <see cref="SlotList{T}"/> (-1 while outside one).</summary>
internal interface ISlotted
{
    int SlotIndex { get; set; }
}

/// <summary>
/// A list that takes an item out by moving the last item into its place: adding and removing cost
/// the same at any size, and order is not kept. Each item holds its own index, so removal needs no
/// search; the systems use it for their registered colliders, bodies and agents.
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    /// <summary>Appends <paramref name="item"/>; false (and no change) when it already stands in a list.</summary>
    public bool Add(T item)
    {
        if (item.SlotIndex >= 0) return false;
        item.SlotIndex = items.Count;
        items.Add(item);
        return true;
    }

    /// <summary>Takes <paramref name="item"/> out, moving the last item into its slot; false when it was not in.</summary>
    public bool Remove(T item)
    {
        var index = item.SlotIndex;
        if (index < 0 || index >= items.Count || !ReferenceEquals(items[index], item)) return false;
        var last = items.Count - 1;
        var moved = items[last];
        items[index] = moved;
        moved.SlotIndex = index;
        items.RemoveAt(last);
        item.SlotIndex = -1;
        return true;
    }
}

namespace HordeSquad.Engine.Core;

/// <summary>Where two recorded runs (input frames, bus posts, state changes) first part ways.</summary>
public static class ListDifference
{
    /// <summary>
    /// The index of the first item where <paramref name="a"/> and <paramref name="b"/> differ, a shorter list
    /// differing at its end; -1 when both hold the same items in the same order.
    /// </summary>
    public static int First<T>(IReadOnlyList<T> a, IReadOnlyList<T> b, IEqualityComparer<T>? comparer = null)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        comparer ??= EqualityComparer<T>.Default;
        var n = Math.Min(a.Count, b.Count);
        for (var i = 0; i < n; i++)
            if (!comparer.Equals(a[i], b[i])) return i;
        return a.Count == b.Count ? -1 : n;
    }
}

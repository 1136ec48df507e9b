namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// Matching this step's pairs to the last step's. The search finds pairs in nearly the same order every
/// step, so the last step's finding order (key and place in the sorted list) is kept and walked beside
/// the search: a pair found where it was found before costs one compare. Any other pair is looked up in
/// a hash index of the last step's list, built only when first needed, which also puts the walk back in
/// step; pairs found nowhere are new and are sorted among themselves for the merge.
/// </summary>
internal sealed partial class ContactTracker
{
    // The last step's pairs in finding order: key and place in the sorted list, and for each place its finding rank.
    private ulong[] lastKeys = new ulong[64];
    private int[] lastPlaces = new int[64];
    private int[] lastRank = new int[64];
    private int lastCount;
    private int cursor;
    // False until this step's order is recorded: a step that never reached its merge leaves no order to walk.
    private bool orderRecorded;

    // This step's pairs in finding order: key, registrations, and the last step's place (or ~index among the new ones).
    private ulong[] foundKeys = new ulong[64];
    private int[] foundOld = new int[64];
    private int[] foundGenA = new int[64];
    private int[] foundGenB = new int[64];
    private int foundCount;
    private int foundRoom = 64;

    // Per last-step place: this step's registrations when found again (Step marks which), and where it lands now.
    private PairMatch[] matches = new PairMatch[64];
    private int[] placeOfOld = new int[64];
    private int step;

    // The new pairs, their keys sorted with their indices at merge time, and where each lands.
    private ContactPair[] fresh = new ContactPair[64];
    private ulong[] freshKeys = new ulong[64];
    private int[] freshOrder = new int[64];
    private int[] placeOfFresh = new int[64];
    private int freshCount;

    // Open-addressed index from a pair key to its place in the last step's list; a slot counts only
    // when its stamp is the current build's, so it needs no clearing.
    private PairIndexSlot[] index = new PairIndexSlot[128];
    private int indexShift = 64 - 7;
    private int indexStamp;
    private bool indexBuilt;

    /// <summary>Records an overlapping pair of this step.</summary>
    public void Add(Collider2D x, Collider2D y)
    {
        if (x.InstanceId > y.InstanceId) (x, y) = (y, x);
        var key = ContactPair.KeyOf(x.InstanceId, y.InstanceId);
        int old;
        if (cursor < lastCount && lastKeys[cursor] == key) old = lastPlaces[cursor++];
        else
        {
            old = FindPrevious(key);
            if (old >= 0) cursor = lastRank[old] + 1;
        }
        if (foundCount == foundRoom) GrowFound(foundCount * 2);
        var g = foundCount++;
        foundKeys[g] = key;
        foundGenA[g] = x.generation;
        foundGenB[g] = y.generation;
        if (old >= 0)
        {
            foundOld[g] = old;
            return;
        }
        if (freshCount == freshOrder.Length) GrowFresh(freshCount * 2);
        foundOld[g] = ~freshCount;
        freshKeys[freshCount] = key;
        freshOrder[freshCount] = freshCount;
        fresh[freshCount++] = new ContactPair { Key = key, A = x, B = y, GenerationA = x.generation, GenerationB = y.generation };
    }

    private void BeginMatching()
    {
        foundCount = 0;
        freshCount = 0;
        cursor = 0;
        indexBuilt = false;
        if (!orderRecorded) lastCount = 0;
        orderRecorded = false;
        if (++step != int.MaxValue) return;
        Array.Clear(matches);
        step = 1;
    }

    /// <summary>Notes the registrations of the pairs found again at their old places and sorts the new pairs by key.</summary>
    private void PrepareMerge()
    {
        for (var g = 0; g < foundCount; g++)
        {
            var old = foundOld[g];
            if (old >= 0) matches[old] = new PairMatch { Step = step, GenerationA = foundGenA[g], GenerationB = foundGenB[g] };
        }
        // A primitive key array: a comparer object would cost a delegate per sort.
        if (freshCount > 1) Array.Sort(freshKeys, freshOrder, 0, freshCount);
    }

    /// <summary>After the merge: keeps this step's finding order, with each pair's new place, for the next step's walk.</summary>
    private void RecordOrder()
    {
        if (lastPlaces.Length < foundCount) GrowFound(foundCount);
        (lastKeys, foundKeys) = (foundKeys, lastKeys);
        for (var g = 0; g < foundCount; g++)
        {
            var old = foundOld[g];
            var place = old >= 0 ? placeOfOld[old] : placeOfFresh[~old];
            lastPlaces[g] = place;
            lastRank[place] = g;
        }
        lastCount = foundCount;
        orderRecorded = true;
        foundCount = 0;
        freshCount = 0;
    }

    /// <summary>Makes room for <paramref name="pairs"/> pairs in every matching buffer.</summary>
    private void ReserveMatching(int pairs)
    {
        Ensure(ref matches, pairs);
        Ensure(ref placeOfOld, pairs);
        Ensure(ref lastRank, pairs);
        GrowFound(pairs);
        GrowFresh(pairs);
        // The index stays at most half full.
        if (index.Length >= pairs * 2) return;
        var bits = System.Numerics.BitOperations.Log2((uint)pairs) + 2;
        index = new PairIndexSlot[1 << bits];
        indexShift = 64 - bits;
        indexBuilt = false;
    }

    /// <summary>Room for <paramref name="size"/> pairs in both finding orders (the two key arrays trade places each step).</summary>
    private void GrowFound(int size)
    {
        Ensure(ref foundKeys, size);
        Ensure(ref foundOld, size);
        Ensure(ref foundGenA, size);
        Ensure(ref foundGenB, size);
        Ensure(ref lastKeys, size);
        Ensure(ref lastPlaces, size);
        foundRoom = Math.Min(Math.Min(foundKeys.Length, foundOld.Length), Math.Min(lastKeys.Length, lastPlaces.Length));
    }

    private void GrowFresh(int size)
    {
        Ensure(ref fresh, size);
        Ensure(ref freshKeys, size);
        Ensure(ref freshOrder, size);
        Ensure(ref placeOfFresh, size);
    }

    private static void Ensure<T>(ref T[] array, int size)
    {
        if (array.Length < size) Array.Resize(ref array, size);
    }

    /// <summary>Where the last step kept the pair with <paramref name="key"/>, or -1.</summary>
    private int FindPrevious(ulong key)
    {
        if (!indexBuilt) BuildIndex();
        var mask = index.Length - 1;
        for (var h = Slot(key); index[h].Stamp == indexStamp; h = (h + 1) & mask)
            if (index[h].Key == key) return index[h].Index;
        return -1;
    }

    private void BuildIndex()
    {
        indexBuilt = true;
        if (++indexStamp == int.MaxValue)
        {
            Array.Clear(index);
            indexStamp = 1;
        }
        var mask = index.Length - 1;
        for (var i = 0; i < previousCount; i++)
        {
            var key = previous[i].Key;
            var h = Slot(key);
            while (index[h].Stamp == indexStamp) h = (h + 1) & mask;
            index[h] = new PairIndexSlot { Key = key, Index = i, Stamp = indexStamp };
        }
    }

    private int Slot(ulong key) => (int)((key * 0x9E3779B97F4A7C15UL) >> indexShift);
}

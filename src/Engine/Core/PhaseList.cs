namespace HordeSquad.Engine.Core;

/// <summary>
/// The enabled behaviours that override one frame phase (FixedUpdate, Update or LateUpdate), kept in creation
/// order so the frame loop calls only those and in the same order a walk over every behaviour would. Leaving
/// clears a slot in O(1); joining appends when the newcomer is the youngest, else it waits and is merged in
/// before the next walk. One that joins during a walk ahead of the walk's position is still called in that walk,
/// and one made during a walk is not, exactly as the full walk did.
/// </summary>
internal sealed class PhaseList
{
    private const int Outside = -1;
    private const int Waiting = -2;
    private const int MergeBatch = 64;

    private readonly BehaviourPhase phase;
    private Behaviour?[] items = new Behaviour?[64];
    private Behaviour?[] spare = new Behaviour?[64];
    private int count, holes;
    private readonly List<Behaviour> pending = new();
    // Joined during a walk ahead of its position, in creation order; read by the walk as it goes.
    private readonly List<Behaviour> ahead = new();
    // A held delegate: sorting through an IComparer makes a new delegate on every sort.
    private static readonly Comparison<Behaviour> ByCreation = static (x, y) => x.creationSeq.CompareTo(y.creationSeq);
    private bool walking;
    private long cursor, limit;

    public PhaseList(BehaviourPhase phase) => this.phase = phase;

    /// <summary>Behaviours in the list now, not counting ones waiting to be merged.</summary>
    public int Count => count - holes;

    public void Join(Behaviour b)
    {
        ref var slot = ref b.PhaseSlot(phase);
        if (slot != Outside) return;
        if (walking)
        {
            slot = Waiting;
            if (b.creationSeq > cursor && b.creationSeq < limit) InsertAhead(b);
            else pending.Add(b);
            return;
        }
        if (pending.Count == 0 && (count == 0 || LastSeq() < b.creationSeq))
        {
            if (count == items.Length) Grow(count * 2);
            items[count] = b;
            slot = count++;
            return;
        }
        slot = Waiting;
        pending.Add(b);
        // Enables with no frame between (a level built in one call, a burst of re-spawns) are folded in a batch
        // at a time, so the queue stays small and stops growing once warm.
        if (pending.Count >= MergeBatch) Merge();
    }

    public void Leave(Behaviour b)
    {
        ref var slot = ref b.PhaseSlot(phase);
        if (slot >= 0)
        {
            items[slot] = null;
            holes++;
        }
        // A waiting entry stays in its queue and is dropped at the merge, which checks the slot.
        slot = Outside;
    }

    /// <summary>
    /// Calls <paramref name="call"/> on every member in creation order; members made during the walk
    /// (<paramref name="limitSeq"/> and younger) wait for the next one.
    /// </summary>
    public void Walk(Action<Behaviour> call, long limitSeq)
    {
        Merge();
        walking = true;
        cursor = -1;
        limit = limitSeq;
        var read = 0;
        var i = 0;
        try
        {
            while (true)
            {
                while (i < count && items[i] is null) i++;
                var fromAhead = read < ahead.Count && (i >= count || ahead[read].creationSeq < items[i]!.creationSeq);
                if (!fromAhead && i >= count) break;
                var b = fromAhead ? ahead[read++] : items[i++]!;
                // A behaviour that left and joined again may stand in the ahead queue twice.
                if (b.creationSeq <= cursor) continue;
                if (fromAhead && b.PhaseSlot(phase) != Waiting) continue;
                cursor = b.creationSeq;
                if (b.IsAlive) call(b);
            }
        }
        finally
        {
            walking = false;
            pending.AddRange(ahead);
            ahead.Clear();
        }
    }

    private void InsertAhead(Behaviour b)
    {
        var at = ahead.Count;
        while (at > 0 && ahead[at - 1].creationSeq > b.creationSeq) at--;
        ahead.Insert(at, b);
    }

    private long LastSeq()
    {
        for (var i = count - 1; i >= 0; i--)
            if (items[i] is { } b) return b.creationSeq;
        return -1;
    }

    // The merge buffer grows with the list, so folding joiners in never allocates once the list is warm.
    private void Grow(int size)
    {
        Array.Resize(ref items, size);
        spare = new Behaviour?[size];
    }

    // Folds the waiting joiners into the list in creation order and squeezes out cleared slots.
    private void Merge()
    {
        if (pending.Count == 0 && holes * 4 <= count) return;
        if (pending.Count > 1) pending.Sort(ByCreation);
        var need = count - holes + pending.Count;
        if (spare.Length < need) Grow(Math.Max(need, items.Length * 2));
        int w = 0, i = 0, p = 0;
        var last = -1L;
        while (i < count || p < pending.Count)
        {
            while (i < count && items[i] is null) i++;
            Behaviour? b;
            if (p < pending.Count && (i >= count || pending[p].creationSeq < items[i]!.creationSeq))
            {
                b = pending[p++];
                if (b.PhaseSlot(phase) != Waiting || b.creationSeq == last || !b.IsAlive)
                {
                    if (b.PhaseSlot(phase) == Waiting && !b.IsAlive) b.PhaseSlot(phase) = Outside;
                    continue;
                }
            }
            else if (i < count) b = items[i++]!;
            else break;
            last = b.creationSeq;
            spare[w] = b;
            b.PhaseSlot(phase) = w++;
        }
        Array.Clear(items, 0, count);
        (items, spare) = (spare, items);
        count = w;
        holes = 0;
        pending.Clear();
    }
}

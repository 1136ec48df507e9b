namespace HordeSquad.Engine.Core;

/// <summary>
/// Every awake behaviour, in creation order, for the frame loop's calls. Removal only clears a slot;
/// the list is compacted at the end of the frame so iteration never sees shifting indices.
/// </summary>
public sealed class BehaviourRegistry
{
    private readonly List<Behaviour?> items = new();
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Behaviour> startBatch = new();
    private int holes;
    private long nextSeq;
    private readonly PhaseList[] phases = [new(BehaviourPhase.FixedUpdate), new(BehaviourPhase.Update), new(BehaviourPhase.LateUpdate)];

    /// <summary>Slots in use including cleared ones.</summary>
    internal int Count => items.Count;

    internal Behaviour? this[int index] => items[index];

    internal void Register(Behaviour b)
    {
        if (b.registryIndex >= 0) return;
        b.registryIndex = items.Count;
        b.creationSeq = nextSeq++;
        items.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        if (b.registryIndex < 0) return;
        items[b.registryIndex] = null;
        b.registryIndex = -1;
        Leave(b);
        holes++;
    }

    /// <summary>Puts an enabled behaviour in the lists of the phases its type overrides.</summary>
    internal void Join(Behaviour b)
    {
        if (b.registryIndex < 0) return;
        var type = b.GetType();
        for (var p = 0; p < phases.Length; p++)
            if (PhaseOverrides.Has(type, (BehaviourPhase)p)) phases[p].Join(b);
    }

    /// <summary>Takes a disabled or destroyed behaviour out of every phase list.</summary>
    internal void Leave(Behaviour b)
    {
        for (var p = 0; p < phases.Length; p++) phases[p].Leave(b);
    }

    /// <summary>Members of <paramref name="phase"/>'s list now, for tests.</summary>
    internal int PhaseCount(BehaviourPhase phase) => phases[(int)phase].Count;

    /// <summary>
    /// Calls <paramref name="call"/> on the enabled behaviours that override <paramref name="phase"/>, in creation
    /// order; ones registered during the walk wait for the next.
    /// </summary>
    internal void RunPhase(BehaviourPhase phase, Action<Behaviour> call) => phases[(int)phase].Walk(call, nextSeq);

    internal void QueueStart(Behaviour b) => pendingStarts.Add(b);

    /// <summary>Runs Start for every queued behaviour that is now active and enabled; others wait.</summary>
    internal void RunPendingStarts()
    {
        if (pendingStarts.Count == 0) return;
        startBatch.Clear();
        startBatch.AddRange(pendingStarts);
        pendingStarts.Clear();
        foreach (var b in startBatch)
        {
            if (!b.IsAlive || b.startCalled) { b.startQueued = false; continue; }
            if (!b.isActiveAndEnabled) { pendingStarts.Add(b); continue; }
            b.startQueued = false;
            b.startCalled = true;
            Lifecycle.Guard(b, static x => x.InvokeStart(), "Start");
        }
    }

    /// <summary>Removes cleared slots, keeping creation order.</summary>
    internal void Compact()
    {
        if (holes == 0) return;
        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            b.registryIndex = w;
            items[w++] = b;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }

    /// <summary>Calls <paramref name="call"/> on every live behaviour awake now, in creation order.</summary>
    internal void ForEach(Action<Behaviour> call)
    {
        var n = items.Count;
        for (var i = 0; i < n; i++)
        {
            var b = items[i];
            if (b is not null && b.IsAlive) call(b);
        }
    }
}

using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Timing;

/// <summary>
/// Calls an action after a delay on game or real time. Each call gets an id; calls can also be
/// grouped by an owner object (dropped silently once the owner is destroyed) or a text key.
/// Once warm nothing here allocates: entries are pooled, each clock keeps a heap ordered by due
/// time, and ids, keys and owners are indexed, so a thousand units re-arming a keyed timer every
/// hit cost a few dictionary look-ups, not a scan of every waiting call.
/// </summary>
public sealed class DelayedCalls
{
    private readonly TimeState time;
    private readonly CallHeap scaled = new();
    private readonly CallHeap realtime = new();
    private readonly Dictionary<int, Entry> byId = new();
    private readonly Dictionary<string, Entry> byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<object, Entry> byOwner = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<Entry> free = new();
    private readonly List<Entry> notYet = new();
    private int nextId = 1;

    internal DelayedCalls(TimeState time) => this.time = time;

    /// <summary>Calls waiting now.</summary>
    public int Count => byId.Count;

    /// <summary>Schedules <paramref name="action"/> after <paramref name="delaySeconds"/>; returns its id.</summary>
    public int Call(Action action, float delaySeconds, bool realtime = false, object? owner = null, string? key = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        var e = free.Count > 0 ? free.Pop() : new Entry();
        e.Id = nextId++;
        e.Action = action;
        e.Realtime = realtime;
        e.At = (realtime ? time.unscaledTime : time.scaledTime) + Math.Max(0f, float.IsNaN(delaySeconds) ? 0f : delaySeconds);
        e.Frame = time.frameCount;
        e.Owner = owner;
        e.Key = key;
        byId.Add(e.Id, e);
        if (key is not null) Link(byKey, key, e, static x => ref x.KeyPrev, static x => ref x.KeyNext);
        if (owner is not null) Link(byOwner, owner, e, static x => ref x.OwnerPrev, static x => ref x.OwnerNext);
        HeapOf(e).Push(e);
        return e.Id;
    }

    /// <summary>Cancels one call; unknown ids are ignored.</summary>
    public bool Cancel(int id)
    {
        if (!byId.TryGetValue(id, out var e)) return false;
        Drop(e);
        return true;
    }

    /// <summary>Cancels one call only when <paramref name="owner"/> owns it; other owners' calls are left alone.</summary>
    public bool Cancel(int id, object owner)
    {
        if (!byId.TryGetValue(id, out var e) || !ReferenceEquals(e.Owner, owner)) return false;
        Drop(e);
        return true;
    }

    /// <summary>Cancels every call of an owner.</summary>
    public int CancelOwner(object owner)
    {
        var n = 0;
        while (byOwner.TryGetValue(owner, out var e))
        {
            Drop(e);
            n++;
        }
        return n;
    }

    /// <summary>Cancels every call with a key.</summary>
    public int CancelKey(string key)
    {
        var n = 0;
        while (byKey.TryGetValue(key, out var e))
        {
            Drop(e);
            n++;
        }
        return n;
    }

    /// <summary>True when a call with that id still waits.</summary>
    public bool IsPending(int id) => byId.ContainsKey(id);

    /// <summary>True when a call with that key still waits.</summary>
    public bool IsPending(string key) => byKey.ContainsKey(key);

    /// <summary>Runs every call whose time has come (never in the frame it was scheduled), earliest first.</summary>
    internal void Run()
    {
        RunHeap(scaled, time.scaledTime);
        RunHeap(realtime, time.unscaledTime);
    }

    private void RunHeap(CallHeap heap, float now)
    {
        notYet.Clear();
        while (heap.Count > 0 && heap.Peek().At <= now)
        {
            var e = heap.Pop();
            // A call made this frame (a zero delay, or one made by a call that just ran) waits for the next.
            if (e.Frame >= time.frameCount)
            {
                notYet.Add(e);
                continue;
            }
            var action = e.Action!;
            var owner = e.Owner;
            Unlink(e);
            Release(e);
            if (owner is EngineObject o && !o.IsAlive) continue;
            try { action(); }
            catch (Exception ex) { Log.Error($"delayed call threw: {ex.Message}", ex); }
        }
        for (var i = 0; i < notYet.Count; i++) heap.Push(notYet[i]);
        notYet.Clear();
    }

    private CallHeap HeapOf(Entry e) => e.Realtime ? realtime : scaled;

    private void Drop(Entry e)
    {
        HeapOf(e).Remove(e);
        Unlink(e);
        Release(e);
    }

    private void Unlink(Entry e)
    {
        byId.Remove(e.Id);
        if (e.Key is not null) Unlink(byKey, e.Key, e, static x => ref x.KeyPrev, static x => ref x.KeyNext);
        if (e.Owner is not null) Unlink(byOwner, e.Owner, e, static x => ref x.OwnerPrev, static x => ref x.OwnerNext);
    }

    private void Release(Entry e)
    {
        e.Action = null;
        e.Owner = null;
        e.Key = null;
        e.KeyPrev = e.KeyNext = e.OwnerPrev = e.OwnerNext = null;
        e.HeapIndex = -1;
        free.Push(e);
    }

    private delegate ref Entry? LinkField(Entry e);

    // Each key and owner keeps a doubly linked chain of its entries; the dictionary holds the head.
    private static void Link<TKey>(Dictionary<TKey, Entry> index, TKey k, Entry e, LinkField prevOf, LinkField nextOf) where TKey : notnull
    {
        var head = index.TryGetValue(k, out var h) ? h : null;
        prevOf(e) = null;
        nextOf(e) = head;
        if (head is not null) prevOf(head) = e;
        index[k] = e;
    }

    private static void Unlink<TKey>(Dictionary<TKey, Entry> index, TKey k, Entry e, LinkField prevOf, LinkField nextOf) where TKey : notnull
    {
        var prev = prevOf(e);
        var next = nextOf(e);
        if (next is not null) prevOf(next) = prev;
        if (prev is not null) nextOf(prev) = next;
        else if (next is not null) index[k] = next;
        else index.Remove(k);
        prevOf(e) = null;
        nextOf(e) = null;
    }

    internal sealed class Entry
    {
        public int Id;
        public Action? Action;
        public float At;
        public bool Realtime;
        public object? Owner;
        public string? Key;
        public int Frame;
        public int HeapIndex = -1;
        public Entry? KeyPrev, KeyNext, OwnerPrev, OwnerNext;
    }

    // A binary min-heap on (due time, id): equal times run in the order they were scheduled.
    private sealed class CallHeap
    {
        private readonly List<Entry> items = new();

        public int Count => items.Count;

        public Entry Peek() => items[0];

        public void Push(Entry e)
        {
            e.HeapIndex = items.Count;
            items.Add(e);
            Up(e.HeapIndex);
        }

        public Entry Pop()
        {
            var top = items[0];
            RemoveAt(0);
            return top;
        }

        public void Remove(Entry e)
        {
            if (e.HeapIndex >= 0 && e.HeapIndex < items.Count && ReferenceEquals(items[e.HeapIndex], e)) RemoveAt(e.HeapIndex);
        }

        private void RemoveAt(int i)
        {
            var gone = items[i];
            var last = items.Count - 1;
            if (i != last)
            {
                items[i] = items[last];
                items[i].HeapIndex = i;
            }
            items.RemoveAt(last);
            gone.HeapIndex = -1;
            if (i < items.Count)
            {
                Up(i);
                Down(i);
            }
        }

        private static bool Less(Entry a, Entry b) => a.At < b.At || (a.At == b.At && a.Id < b.Id);

        private void Up(int i)
        {
            while (i > 0)
            {
                var p = (i - 1) / 2;
                if (!Less(items[i], items[p])) break;
                Swap(i, p);
                i = p;
            }
        }

        private void Down(int i)
        {
            while (true)
            {
                var l = 2 * i + 1;
                if (l >= items.Count) break;
                var m = l + 1 < items.Count && Less(items[l + 1], items[l]) ? l + 1 : l;
                if (!Less(items[m], items[i])) break;
                Swap(i, m);
                i = m;
            }
        }

        private void Swap(int a, int b)
        {
            (items[a], items[b]) = (items[b], items[a]);
            items[a].HeapIndex = a;
            items[b].HeapIndex = b;
        }
    }
}

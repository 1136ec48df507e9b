using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// Turns each step's overlapping pairs into enter, stay and exit calls by comparing them with the
/// last step's, in the order of the pairs' collider ids. The last step's pairs stay sorted: a pair
/// found again is matched to its old place through a hash index, and only the new pairs are sorted
/// before one merge, so a crowd that keeps touching costs no full sort per step. Calls go out after the whole step was worked out, from a snapshot, so listeners may
/// switch colliders off or destroy them: a pair whose collider went away meanwhile is skipped and,
/// if it had entered, exits in the next step.
/// </summary>
internal sealed class ContactTracker
{
    private ContactPair[] previous = new ContactPair[64];
    private ContactPair[] current = new ContactPair[64];
    private int previousCount;
    private int currentCount;

    // This step's pairs while they are collected: those the last step had, at the old pair's index
    // (matched[i] == step marks them), and the new ones, sorted only at dispatch.
    private ContactPair[] carried = new ContactPair[64];
    private int[] matched = new int[64];
    private ContactPair[] fresh = new ContactPair[64];
    private ulong[] freshKeys = new ulong[64];
    private int freshCount;
    private int step;

    // Open-addressed index from a pair key to its place in the last step's list; a slot counts only
    // when its stamp is the current build's, so it needs no clearing.
    private ulong[] indexKeys = new ulong[128];
    private int[] indexSlots = new int[128];
    private int[] indexStamps = new int[128];
    private int indexShift = 64 - 7;
    private int indexStamp;

    private ContactEvent[] exits = new ContactEvent[32];
    private ContactEvent[] changes = new ContactEvent[64];
    private int exitCount;
    private int changeCount;

    /// <summary>Pairs overlapping in the last step.</summary>
    public int Count => currentCount;

    /// <summary>Enter calls sent in the last step (per pair, not per listener).</summary>
    public int EntersLastStep { get; private set; }

    /// <summary>Exit calls sent in the last step.</summary>
    public int ExitsLastStep { get; private set; }

    /// <summary>
    /// Makes room for <paramref name="pairs"/> pairs in this and the last step's lists and for their
    /// calls, so a step up to that size allocates nothing.
    /// </summary>
    public void Reserve(int pairs)
    {
        if (pairs <= current.Length) return;
        var size = current.Length;
        while (size < pairs) size *= 2;
        Array.Resize(ref current, size);
        Array.Resize(ref previous, size);
        Array.Resize(ref carried, size);
        Array.Resize(ref matched, size);
        if (fresh.Length < size)
        {
            Array.Resize(ref fresh, size);
            Array.Resize(ref freshKeys, size);
        }
        // The index stays at most half full.
        if (indexKeys.Length < size * 2)
        {
            var bits = System.Numerics.BitOperations.Log2((uint)size) + 2;
            indexKeys = new ulong[1 << bits];
            indexSlots = new int[1 << bits];
            indexStamps = new int[1 << bits];
            indexShift = 64 - bits;
            indexStamp = 0;
            BuildIndex();
        }
        // Exits are at most the last step's pairs, enters and stays this step's.
        if (exits.Length < size) Array.Resize(ref exits, size);
        if (changes.Length < size) Array.Resize(ref changes, size);
    }

    /// <summary>Starts collecting a new step's pairs.</summary>
    public void BeginStep()
    {
        var stale = previousCount;
        (previous, current) = (current, previous);
        previousCount = currentCount;
        currentCount = 0;
        // Drop references the old list no longer needs, so dead colliders are not kept alive by us.
        Array.Clear(current, 0, stale);
        freshCount = 0;
        if (++step == int.MaxValue)
        {
            Array.Clear(matched);
            step = 1;
        }
        BuildIndex();
    }

    private void BuildIndex()
    {
        if (++indexStamp == int.MaxValue)
        {
            Array.Clear(indexStamps);
            indexStamp = 1;
        }
        var mask = indexKeys.Length - 1;
        for (var i = 0; i < previousCount; i++)
        {
            var key = previous[i].Key;
            var h = Slot(key);
            while (indexStamps[h] == indexStamp) h = (h + 1) & mask;
            indexStamps[h] = indexStamp;
            indexKeys[h] = key;
            indexSlots[h] = i;
        }
    }

    /// <summary>Where the last step kept the pair with <paramref name="key"/>, or -1.</summary>
    private int FindPrevious(ulong key)
    {
        var mask = indexKeys.Length - 1;
        for (var h = Slot(key); indexStamps[h] == indexStamp; h = (h + 1) & mask)
            if (indexKeys[h] == key) return indexSlots[h];
        return -1;
    }

    private int Slot(ulong key) => (int)((key * 0x9E3779B97F4A7C15UL) >> indexShift);

    /// <summary>Records an overlapping pair of this step.</summary>
    public void Add(Collider2D x, Collider2D y)
    {
        if (x.InstanceId > y.InstanceId) (x, y) = (y, x);
        var pair = new ContactPair
        {
            Key = ContactPair.KeyOf(x.InstanceId, y.InstanceId),
            A = x,
            B = y,
            GenerationA = x.generation,
            GenerationB = y.generation,
        };
        var old = FindPrevious(pair.Key);
        if (old >= 0 && matched[old] != step)
        {
            matched[old] = step;
            carried[old] = pair;
            return;
        }
        if (freshCount == fresh.Length)
        {
            Array.Resize(ref fresh, freshCount * 2);
            Array.Resize(ref freshKeys, freshCount * 2);
        }
        freshKeys[freshCount] = pair.Key;
        fresh[freshCount++] = pair;
    }

    /// <summary>Diffs this step against the last and sends the calls.</summary>
    public void Dispatch()
    {
        // Only the new pairs are sorted (by a primitive key array: a comparer object would cost a
        // delegate per sort); the carried ones already stand in the last step's order.
        if (freshCount > 1) Array.Sort(freshKeys, fresh, 0, freshCount);
        if (previousCount + freshCount > current.Length) Reserve(previousCount + freshCount);
        exitCount = 0;
        changeCount = 0;
        int p = 0, f = 0, c = 0;
        // One merge of the last step's pairs with the new ones, in key order; a carried pair sits
        // where its old self stood, and writing this step's sorted list goes along with it.
        while (p < previousCount || f < freshCount)
        {
            if (f < freshCount && (p >= previousCount || fresh[f].Key < previous[p].Key))
            {
                current[c] = fresh[f];
                fresh[f++] = default;
                PushChange(ContactKind.Enter, c);
                c++;
            }
            else if (matched[p] != step)
            {
                if (previous[p].Entered) PushExit(previous[p]);
                p++;
            }
            else
            {
                current[c] = carried[p];
                carried[p] = default;
                ref var old = ref previous[p];
                ref var now = ref current[c];
                if (old.GenerationA == now.GenerationA && old.GenerationB == now.GenerationB)
                {
                    now.Entered = old.Entered;
                    PushChange(old.Entered ? ContactKind.Stay : ContactKind.Enter, c);
                }
                else
                {
                    // Re-enabled (or taken from a pool) since the last step: a new contact.
                    if (old.Entered) PushExit(old);
                    PushChange(ContactKind.Enter, c);
                }
                p++;
                c++;
            }
        }
        currentCount = c;
        freshCount = 0;
        // Grow ahead: past three quarters full, double now rather than at the next, higher peak mid-step.
        if (currentCount > current.Length - current.Length / 4) Reserve(current.Length * 2);

        EntersLastStep = 0;
        ExitsLastStep = exitCount;
        for (var i = 0; i < exitCount; i++)
        {
            var e = exits[i];
            exits[i] = default;
            Deliver(ContactKind.Exit, e.A, e.B);
            Deliver(ContactKind.Exit, e.B, e.A);
        }
        for (var i = 0; i < changeCount; i++)
        {
            var e = changes[i];
            changes[i] = default;
            ref var pair = ref current[e.Index];
            if (!Live(pair.A, pair.GenerationA) || !Live(pair.B, pair.GenerationB)) continue;
            if (e.Kind == ContactKind.Enter)
            {
                pair.Entered = true;
                EntersLastStep++;
            }
            Deliver(e.Kind, pair.A, pair.B);
            // The first side's listener may have switched the second side off; it hears nothing then.
            if (e.Kind == ContactKind.Enter || Live(pair.B, pair.GenerationB)) Deliver(e.Kind, pair.B, pair.A);
        }
    }

    /// <summary>True when the pair entered in the last step and both colliders are still the same registrations.</summary>
    public bool IsTouching(Collider2D x, Collider2D y)
    {
        if (x.InstanceId > y.InstanceId) (x, y) = (y, x);
        var key = ContactPair.KeyOf(x.InstanceId, y.InstanceId);
        int lo = 0, hi = currentCount - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var k = current[mid].Key;
            if (k == key) return current[mid].Entered && Live(x, current[mid].GenerationA) && Live(y, current[mid].GenerationB);
            if (k < key) lo = mid + 1;
            else hi = mid - 1;
        }
        return false;
    }

    /// <summary>Forgets every pair (no exits), for a system being torn down.</summary>
    public void Clear()
    {
        Array.Clear(previous);
        Array.Clear(current);
        Array.Clear(carried);
        Array.Clear(fresh);
        previousCount = currentCount = freshCount = 0;
    }

    private static bool Live(Collider2D c, int generation) =>
        c.slot >= 0 && c.generation == generation && c.IsAlive && !c.destroyPending && c.Owner is { destroyPending: false };

    private void PushExit(in ContactPair pair)
    {
        if (exitCount == exits.Length) Array.Resize(ref exits, exitCount * 2);
        exits[exitCount++] = new ContactEvent { Kind = ContactKind.Exit, A = pair.A, B = pair.B };
    }

    private void PushChange(ContactKind kind, int index)
    {
        if (changeCount == changes.Length) Array.Resize(ref changes, changeCount * 2);
        changes[changeCount++] = new ContactEvent { Kind = kind, Index = index };
    }

    private static void Deliver(ContactKind kind, Collider2D self, Collider2D other)
    {
        var go = self.Owner;
        if (go is null || !go.activeInHierarchy) return;
        Send(go, kind, other);
        var body = self.attachedRigidbody;
        if (body is not null && body.IsAlive && !ReferenceEquals(body.Owner, go) && body.Owner is { activeInHierarchy: true } bodyObject)
            Send(bodyObject, kind, other);
    }

    private static void Send(GameObject go, ContactKind kind, Collider2D other)
    {
        if (kind == ContactKind.Stay && go.stayListeners == 0) return;
        // Indexing (not a foreach) lets a listener add or remove components on its own object.
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsAlive) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.Enter when component is ITriggerEnter2D enter: enter.OnTriggerEnter2D(other); break;
                    case ContactKind.Stay when component is ITriggerStay2D stay: stay.OnTriggerStay2D(other); break;
                    case ContactKind.Exit when component is ITriggerExit2D exit: exit.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"trigger {kind} of {component} threw: {e.Message}", e);
            }
        }
    }
}

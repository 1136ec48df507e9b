using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// Turns each step's overlapping pairs into enter, stay and exit calls by comparing them with the
/// last step's, in the order of the pairs' collider ids. The last step's pairs stay sorted: a pair
/// found again is matched to its old place (see the matching part), and only the new pairs are
/// sorted before one merge, so a crowd that keeps touching costs no full sort per step. Calls go
/// out after the whole step was worked out, from a snapshot, so listeners may switch colliders off
/// or destroy them: a pair whose collider went away meanwhile is skipped and, if it had entered,
/// exits in the next step.
/// </summary>
internal sealed partial class ContactTracker
{
    private ContactPair[] previous = new ContactPair[64];
    private ContactPair[] current = new ContactPair[64];
    private int previousCount;
    private int currentCount;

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
        ReserveMatching(size);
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
        BeginMatching();
    }

    /// <summary>Diffs this step against the last and sends the calls.</summary>
    public void Dispatch()
    {
        PrepareMerge();
        if (previousCount + freshCount > current.Length) Reserve(previousCount + freshCount);
        exitCount = 0;
        changeCount = 0;
        int p = 0, f = 0, c = 0;
        // One merge of the last step's pairs with the new ones, in key order; a carried pair sits
        // where its old self stood, and writing this step's sorted list goes along with it.
        while (p < previousCount || f < freshCount)
        {
            if (f < freshCount && (p >= previousCount || freshKeys[f] < previous[p].Key))
            {
                var k = freshOrder[f++];
                current[c] = fresh[k];
                fresh[k] = default;
                placeOfFresh[k] = c;
                PushChange(ContactKind.Enter, c);
                c++;
            }
            else if (matches[p].Step != step)
            {
                if (previous[p].Entered) PushExit(previous[p]);
                p++;
            }
            else
            {
                ref var old = ref previous[p];
                placeOfOld[p] = c;
                current[c] = new ContactPair { Key = old.Key, A = old.A, B = old.B, GenerationA = matches[p].GenerationA, GenerationB = matches[p].GenerationB };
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
        RecordOrder();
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
        Array.Clear(fresh);
        previousCount = currentCount = freshCount = foundCount = lastCount = 0;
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

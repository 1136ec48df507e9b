using HordeSquad.Game.Core.Singletons;

namespace HordeSquad.Game.Core.Events;

/// <summary>
/// The game-wide event bus. A post runs every callback of its identifier at once, inside the call:
/// the early tier, then the normal, then the late. Callbacks are plain delegates, so a callback made
/// again from the same target and method counts as the same one for removal. Main thread only.
/// </summary>
public sealed class EventDispatcher : LazySingleton<EventDispatcher>
{
    // Each tier maps an identifier to its callbacks in registration order. A list keeps its array while
    // callbacks come and go, so a battle's thousand enemies joining and leaving the buff events neither
    // copy a thousand-entry delegate nor allocate; only a change made while that list is being posted
    // copies it, so the post runs the list it had when its turn began.
    private readonly Dictionary<int, Listeners> _earlyListeners = new();
    private readonly Dictionary<int, Listeners> _lateListeners = new();
    private readonly Dictionary<int, Listeners> _normalListeners = new();

    /// <summary>While set, every post is noted here before its listeners run; null (the default) costs one check per post.</summary>
    public EventLog? Tap { get; set; }

    /// <summary>Appends <paramref name="callback"/> to the identifier's list in one tier; an unknown tier is ignored.</summary>
    public void RegisterListener(int eventID, Action<object?>? callback, DispatcherType eventType)
    {
        var table = TableOf(eventType);
        if (table is null || callback is null) return;
        if (!table.TryGetValue(eventID, out var list)) table[eventID] = list = new Listeners();
        if (callback.HasSingleTarget) list.Add(callback);
        else foreach (var d in callback.GetInvocationList()) list.Add((Action<object?>)d);
    }

    /// <summary>Runs the identifier's early, then normal, then late callbacks with <paramref name="param"/>; an error in one ends the post and reaches the caller.</summary>
    public void PostEvent(int eventID, object? param)
    {
        Tap?.Record(eventID, param);
        // Each tier is read only when its turn comes, so earlier callbacks can change later tiers.
        Post(_earlyListeners, eventID, param);
        Post(_normalListeners, eventID, param);
        Post(_lateListeners, eventID, param);
    }

    /// <summary>
    /// True when a post of <paramref name="eventID"/> would reach a callback or the tap: a sender whose payload
    /// must be boxed (a position) can leave it unmade when nothing would read it.
    /// </summary>
    public bool IsHeard(int eventID) =>
        Tap is not null || Heard(_earlyListeners, eventID) || Heard(_normalListeners, eventID) || Heard(_lateListeners, eventID);

    private static bool Heard(Dictionary<int, Listeners> table, int eventID) => table.TryGetValue(eventID, out var list) && list.Count > 0;

    /// <summary>Removes the last registration equal to <paramref name="callback"/> from all three tiers.</summary>
    public void RemoveListener(int eventID, Action<object?>? callback)
    {
        Remove(_earlyListeners, eventID, callback);
        Remove(_normalListeners, eventID, callback);
        Remove(_lateListeners, eventID, callback);
    }

    /// <summary>Forgets every listener of every tier.</summary>
    public void ClearAllListener()
    {
        _earlyListeners.Clear();
        _normalListeners.Clear();
        _lateListeners.Clear();
    }

    private Dictionary<int, Listeners>? TableOf(DispatcherType type) => type switch
    {
        DispatcherType.Early => _earlyListeners,
        DispatcherType.Normal => _normalListeners,
        DispatcherType.Late => _lateListeners,
        _ => null,
    };

    private static void Post(Dictionary<int, Listeners> table, int eventID, object? param)
    {
        if (table.TryGetValue(eventID, out var list)) list.Post(param);
    }

    private static void Remove(Dictionary<int, Listeners> table, int eventID, Action<object?>? callback)
    {
        if (callback is null || !table.TryGetValue(eventID, out var list)) return;
        if (callback.HasSingleTarget) list.RemoveLast(callback);
        else list.RemoveLastRun(callback.GetInvocationList());
    }

    /// <summary>One identifier's callbacks in one tier, with delegate removal semantics (the last equal one, or the last equal run).</summary>
    private sealed class Listeners
    {
        private Action<object?>[] items = new Action<object?>[4];
        private int count;
        private int posting;

        public int Count => count;

        public void Add(Action<object?> callback)
        {
            Own(count + 1);
            items[count++] = callback;
        }

        public void RemoveLast(Action<object?> callback)
        {
            for (var i = count - 1; i >= 0; i--)
            {
                if (!items[i].Equals(callback)) continue;
                RemoveRange(i, 1);
                return;
            }
        }

        public void RemoveLastRun(Delegate[] run)
        {
            for (var i = count - run.Length; i >= 0; i--)
            {
                var match = true;
                for (var k = 0; k < run.Length && match; k++) match = items[i + k].Equals(run[k]);
                if (!match) continue;
                RemoveRange(i, run.Length);
                return;
            }
        }

        public void Post(object? param)
        {
            // Read once: a change during the post writes to a copy, never to this array.
            var run = items;
            var n = count;
            posting++;
            try
            {
                for (var i = 0; i < n; i++) run[i](param);
            }
            finally
            {
                posting--;
            }
        }

        private void RemoveRange(int at, int length)
        {
            Own(count);
            Array.Copy(items, at + length, items, at, count - at - length);
            count -= length;
            Array.Clear(items, count, length);
        }

        // Makes the array safe to write and at least `needed` long: copied while a post reads it, doubled when full.
        private void Own(int needed)
        {
            if (posting == 0 && needed <= items.Length) return;
            var copy = new Action<object?>[Math.Max(needed, posting == 0 ? items.Length * 2 : items.Length)];
            Array.Copy(items, copy, count);
            items = copy;
        }
    }
}

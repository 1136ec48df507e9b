namespace HordeSquad.Game.Core;

/// <summary>
/// The game-wide event bus. A post runs every callback of its identifier at once, inside the call:
/// the early tier, then the normal, then the late. Callbacks are plain delegates, so a callback made
/// again from the same target and method counts as the same one for removal. Main thread only.
/// </summary>
public sealed class EventDispatcher : LazySingleton<EventDispatcher>
{
    // Each tier maps an identifier to one multicast delegate; a null value is an entry whose last
    // callback was removed, dropped on the next post of that identifier.
    private readonly Dictionary<int, Action<object?>?> _earlyListeners = new();
    private readonly Dictionary<int, Action<object?>?> _lateListeners = new();
    private readonly Dictionary<int, Action<object?>?> _normalListeners = new();

    /// <summary>While set, every post is noted here before its listeners run; null (the default) costs one check per post.</summary>
    public EventLog? Tap { get; set; }

    /// <summary>Appends <paramref name="callback"/> to the identifier's list in one tier; an unknown tier is ignored.</summary>
    public void RegisterListener(int eventID, Action<object?>? callback, DispatcherType eventType)
    {
        var table = TableOf(eventType);
        if (table is null) return;
        table.TryGetValue(eventID, out var existing);
        table[eventID] = existing + callback;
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

    private Dictionary<int, Action<object?>?>? TableOf(DispatcherType type) => type switch
    {
        DispatcherType.Early => _earlyListeners,
        DispatcherType.Normal => _normalListeners,
        DispatcherType.Late => _lateListeners,
        _ => null,
    };

    private static void Post(Dictionary<int, Action<object?>?> table, int eventID, object? param)
    {
        if (!table.TryGetValue(eventID, out var callbacks)) return;
        if (callbacks is null)
        {
            table.Remove(eventID);
            return;
        }
        // A delegate never changes, so this tier runs the list it had when its turn began.
        callbacks(param);
    }

    private static void Remove(Dictionary<int, Action<object?>?> table, int eventID, Action<object?>? callback)
    {
        if (!table.TryGetValue(eventID, out var callbacks)) return;
        table[eventID] = callbacks - callback;
    }
}

using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Battle;

/// <summary>
/// The bus listeners one component registered, removed together from the very bus they went on. A
/// component leaving at quit, after the bus itself went, then has nothing to remove and asks nobody.
/// </summary>
public sealed class BusListeners
{
    private readonly List<(int Id, Action<object?> Callback)> added = new();
    private EventDispatcher? bus;

    /// <summary>Registers <paramref name="callback"/> for <paramref name="id"/> in the normal tier of the live bus.</summary>
    public void Add(EventID id, Action<object?> callback)
    {
        bus ??= EventDispatcher.Instance;
        if (bus is null || !bus.IsAlive) return;
        bus.RegisterListener((int)id, callback, DispatcherType.Normal);
        added.Add(((int)id, callback));
    }

    /// <summary>Removes every registered callback (nothing when the bus is already gone).</summary>
    public void RemoveAll()
    {
        if (bus is not null && bus.IsAlive)
            foreach (var (id, callback) in added) bus.RemoveListener(id, callback);
        added.Clear();
        bus = null;
    }
}

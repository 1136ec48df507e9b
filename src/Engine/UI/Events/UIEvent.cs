using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.UI.Events;

/// <summary>
/// A list of callbacks without arguments (a button's click). Listeners added or removed while it
/// runs take effect from the next call; one that throws is logged and the rest still run. A copy made
/// by Instantiate starts with an empty list of its own.
/// </summary>
public sealed class UIEvent : ICloneOnInstantiate
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = Array.Empty<Action>();
    private bool dirty;

    /// <summary>How many listeners are added now.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener (null is ignored); the same one added twice runs twice.</summary>
    public void AddListener(Action listener)
    {
        if (listener is null) return;
        listeners.Add(listener);
        dirty = true;
    }

    /// <summary>Removes one registration of a listener.</summary>
    public void RemoveListener(Action listener)
    {
        if (listener is not null && listeners.Remove(listener)) dirty = true;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    /// <summary>Runs every listener in the order added.</summary>
    public void Invoke()
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }
        var run = snapshot;
        for (var i = 0; i < run.Length; i++)
        {
            try { run[i](); }
            catch (Exception e) { Log.Error($"UI event listener threw: {e.Message}", e); }
        }
    }

    /// <inheritdoc />
    public object CloneFor(Func<EngineObject, EngineObject> remap) => new UIEvent();
}

namespace HordeSquad.Game.Data.DevTools;

/// <summary>A parameterless event whose listeners the panel's builder sets.</summary>
public sealed class DebugModeEvent
{
    private readonly List<Action> listeners = new();

    /// <summary>Number of listeners.</summary>
    public int listenerCount => listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Calls every listener in the order added.</summary>
    public void Invoke()
    {
        foreach (var l in listeners.ToArray()) l();
    }
}

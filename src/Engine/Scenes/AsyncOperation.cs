using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Scenes;

/// <summary>A piece of work that finishes on a later frame; a coroutine can yield it to wait.</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? completedHandlers;

    /// <summary>True once finished (successfully or not).</summary>
    public bool isDone { get; private set; }

    /// <summary>0 to 1.</summary>
    public float progress { get; internal set; }

    /// <summary>Why it failed, or null.</summary>
    public string? error { get; private set; }

    /// <summary>Called once when done; added after completion it runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) Invoke(value);
            else completedHandlers += value;
        }
        remove => completedHandlers -= value;
    }

    /// <summary>Marks the work done and runs the completion handlers.</summary>
    protected internal void Complete(string? failure = null)
    {
        if (isDone) return;
        error = failure;
        progress = 1f;
        isDone = true;
        var handlers = completedHandlers;
        completedHandlers = null;
        if (handlers is null) return;
        foreach (Action<AsyncOperation> h in handlers.GetInvocationList()) Invoke(h);
    }

    private void Invoke(Action<AsyncOperation> handler)
    {
        try { handler(this); }
        catch (Exception e) { Log.Error($"async operation completion threw: {e.Message}", e); }
    }
}

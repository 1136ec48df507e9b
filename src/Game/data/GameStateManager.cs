using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Data;

/// <summary>
/// Holds the current <see cref="GameState"/> and the previous one, and raises
/// <see cref="OnStateChanged"/> whenever the value really changes. Listeners run synchronously inside
/// the setter, in the order they subscribed, and are never awaited. Any state may follow any other.
/// </summary>
public sealed partial class GameStateManager : Behaviour
{
    private static readonly RunScoped<Shared> shared = new();

    private GameState current = GameState.None;
    private GameState lastState = GameState.None;

    /// <summary>Raised on every real change with (new state, previous state, transition data).</summary>
    public static event StateDelegate? OnStateChanged
    {
        add => shared.Value.listeners += value;
        remove => shared.Value.listeners -= value;
    }

    /// <summary>True while the application is in the background; the data manager skips its pause save then.</summary>
    public static bool isBusy
    {
        get => shared.Value.isBusy;
        set => shared.Value.isBusy = value;
    }

    /// <summary>The data the last per-state call stored; handed to the listeners of the change it causes.</summary>
    public static object? stateChangedData
    {
        get => shared.Value.data;
        private set => shared.Value.data = value;
    }

    /// <summary>The holder (the last one created), or null.</summary>
    public static GameStateManager? instance => shared.Value.holder == null ? null : shared.Value.holder;

    /// <summary>
    /// The current state (<see cref="GameState.None"/> without a holder). Setting it always moves the
    /// old value into <see cref="LastState"/>, and raises the change only when the value differs.
    /// </summary>
    public static GameState CurrentState
    {
        get => instance?.current ?? GameState.None;
        set
        {
            var holder = instance;
            if (holder is null) return;
            holder.lastState = holder.current;
            if (value == holder.current) return;
            var previous = holder.current;
            holder.current = value;
            Raise(value, previous, stateChangedData);
        }
    }

    /// <summary>The value the state had before the last set; during a change, the state being left.</summary>
    public static GameState LastState => instance?.lastState ?? GameState.None;

    /// <summary>How many listeners the change event has now.</summary>
    internal static int ListenerCount => shared.Value.listeners?.GetInvocationList().Length ?? 0;

    /// <inheritdoc />
    protected override void Awake() => shared.Value.holder = this;

    /// <inheritdoc />
    protected override void OnApplicationPause(bool pauseStatus) => isBusy = pauseStatus;

    private static void Raise(GameState value, GameState previous, object? data)
    {
        var listeners = shared.Value.listeners;
        if (listeners is null) return;
        // One listener's failure must not stop the change or the others; a task that already holds
        // a failure is logged now rather than whenever the collector finds it.
        foreach (var d in listeners.GetInvocationList())
        {
            var listener = (StateDelegate)d;
            try
            {
                var task = listener(value, previous, data);
                if (task is { IsFaulted: true }) Log.Error($"state listener failed on {value}: {task.Exception!.GetBaseException().Message}", task.Exception);
            }
            catch (Exception e)
            {
                Log.Error($"state listener failed on {value}: {e.Message}", e);
            }
        }
    }

    private sealed class Shared
    {
        public GameStateManager? holder;
        public StateDelegate? listeners;
        public bool isBusy;
        public object? data;
    }
}

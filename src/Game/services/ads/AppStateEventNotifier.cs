using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// Tells the ad layer when the game goes to the background and comes back, from the engine's pause and
/// focus events. A pause and a focus loss usually come together: each real change is raised once.
/// </summary>
public sealed class AppStateEventNotifier : Behaviour
{
    private static readonly RunScoped<Shared> shared = new();

    /// <summary>Raised once per real change of the app state.</summary>
    public static event Action<AppState>? AppStateChanged
    {
        add => shared.Value.changed += value;
        remove => shared.Value.changed -= value;
    }

    /// <summary>The last state raised (foreground at start).</summary>
    public static AppState State => shared.Value.state;

    /// <summary>How many listeners are subscribed (the ad layer subscribes one once app-open ads are set up).</summary>
    public static int ListenerCount => shared.Value.changed?.GetInvocationList().Length ?? 0;

    /// <inheritdoc />
    protected override void OnApplicationPause(bool pauseStatus) => Raise(pauseStatus ? AppState.Background : AppState.Foreground);

    /// <inheritdoc />
    protected override void OnApplicationFocus(bool hasFocus) => Raise(hasFocus ? AppState.Foreground : AppState.Background);

    /// <summary>Test hook: raises <paramref name="state"/> as if the engine had reported it (nothing when it is the current one).</summary>
    internal static void Raise(AppState state)
    {
        var s = shared.Value;
        if (s.state == state) return;
        s.state = state;
        s.changed?.Invoke(state);
    }

    private sealed class Shared
    {
        public AppState state = AppState.Foreground;
        public Action<AppState>? changed;
    }
}

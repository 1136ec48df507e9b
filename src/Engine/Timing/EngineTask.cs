using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Timing;

/// <summary>
/// Awaitable waits on the engine's clocks. Awaited from game code (which runs on the main thread),
/// the continuation runs on the main thread during the frame that satisfied the wait.
/// </summary>
public static class EngineTask
{
    /// <summary>Completes during the next frame.</summary>
    public static Task NextFrame(CancellationToken token = default) =>
        Runtime.Current.Waiters.Add(static () => true, token);

    /// <summary>Completes after <paramref name="seconds"/> of game time (or real time).</summary>
    public static Task Delay(float seconds, bool realtime = false, CancellationToken token = default)
    {
        var t = Runtime.Current.Time;
        var until = (realtime ? t.unscaledTime : t.scaledTime) + seconds;
        return Runtime.Current.Waiters.Add(() => (realtime ? t.unscaledTime : t.scaledTime) >= until, token);
    }

    /// <summary>Completes during the first frame in which <paramref name="condition"/> holds.</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken token = default) =>
        Runtime.Current.Waiters.Add(condition, token);

    /// <summary>Completes during the first frame in which <paramref name="condition"/> no longer holds.</summary>
    public static Task WaitWhile(Func<bool> condition, CancellationToken token = default) =>
        Runtime.Current.Waiters.Add(() => !condition(), token);

    /// <summary>Runs <paramref name="action"/> on the main thread at the next pump (from any thread).</summary>
    public static void Post(Action action) => Runtime.Current.MainContext.Post(static s => ((Action)s!)(), action);
}

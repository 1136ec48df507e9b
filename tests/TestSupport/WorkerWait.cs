using HordeSquad.Engine.Hosting;

namespace HordeSquad.Tests.Support;

/// <summary>
/// Steps a headless host while worker threads (effect synthesis, file reads, downloads) finish their work.
/// A frame budget races those threads, which run slower on a loaded machine; these wait on the condition
/// itself, a millisecond apart, with a generous real-time bound only as a hang guard.
/// </summary>
public static class WorkerWait
{
    /// <summary>How long a wait may last before it counts as hung: far longer than any healthy worker takes.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Steps until <paramref name="condition"/> holds (checked on the main thread before each frame); false only after <see cref="Patience"/>.</summary>
    public static bool StepUntilWorkersDone(this HeadlessHost host, Func<bool> condition) =>
        SpinWait.SpinUntil(() =>
        {
            if (host.Do(condition)) return true;
            host.Step();
            Thread.Sleep(1);
            return false;
        }, Patience) || host.Do(condition);
}

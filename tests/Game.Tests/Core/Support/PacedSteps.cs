using HordeSquad.Engine.Hosting;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Core.Support;

/// <summary>Frames a millisecond apart, so worker threads (file loads, downloads) keep up with game time.</summary>
internal static class PacedSteps
{
    /// <summary>
    /// Steps until <paramref name="condition"/> holds. No frame budget: on a loaded machine the workers need
    /// more frames than on an idle one; false only after <see cref="WorkerWait.Patience"/> (a hang guard).
    /// </summary>
    public static bool StepUntil(HeadlessHost host, Func<bool> condition) => host.StepUntilWorkersDone(condition);
}

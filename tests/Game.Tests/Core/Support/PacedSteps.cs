using HordeSquad.Engine.Hosting;

namespace HordeSquad.Game.Tests.Core.Support;

/// <summary>Frames a millisecond apart, so worker threads (file loads, downloads) keep up with game time.</summary>
internal static class PacedSteps
{
    /// <summary>Steps until <paramref name="condition"/> holds; false after <paramref name="maxFrames"/>.</summary>
    public static bool StepUntil(HeadlessHost host, Func<bool> condition, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }
}

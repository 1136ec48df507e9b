using System.Runtime.CompilerServices;

namespace HordeSquad.Game.Tests;

/// <summary>
/// Test classes run side by side on pool threads and many of them block while they step a host, so a
/// worker a test starts (a file read, a download, a sound made off the main thread) could wait behind
/// them for the pool to grow, slowly, and trip a game-time stall watch. Enough threads up front keeps
/// those workers as prompt as in a run of one.
/// </summary>
internal static class ThreadPoolHeadroom
{
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, Environment.ProcessorCount * 4), ports);
    }
}

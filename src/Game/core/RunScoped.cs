using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Core;

/// <summary>
/// A static value that belongs to one engine run. The game has one run per process, so this reads
/// like a plain static there; two runs side by side (two hosts on two threads) each see their own, a
/// second engine (the next test, a restarted host) starts from a fresh value instead of inheriting
/// objects of a world that no longer ticks, and a disposed run's value is dropped with the run. Safe
/// from any thread.
/// </summary>
internal sealed class RunScoped<T> where T : class, new()
{
    private readonly int key = RunItems.NewKey();

    /// <summary>The value of the current run, made on first use in that run.</summary>
    public T Value => (Runtime.CurrentOrNull?.Items ?? PlatformServices.Current.LooseItems).GetOrAdd<T>(key);
}

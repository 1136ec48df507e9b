using HordeSquad.Engine.Hosting;

namespace HordeSquad.Game.Core;

/// <summary>
/// A static value that belongs to one engine run. The game has one run per process, so this reads
/// like a plain static there; a second engine (the next test, a restarted host) starts from a fresh
/// value instead of inheriting objects of a world that no longer ticks, and a disposed run's value
/// is dropped with the run. Safe from any thread.
/// </summary>
internal sealed class RunScoped<T> where T : class, new()
{
    private Slot? slot;

    /// <summary>The value of the current run, made on first use in that run.</summary>
    public T Value
    {
        get
        {
            var run = Runtime.HasCurrent ? Runtime.Current : null;
            var seen = Volatile.Read(ref slot);
            return seen is not null && ReferenceEquals(seen.Run, run) ? seen.Value : Renew(run);
        }
    }

    // Kept out of the getter: a lambda there would make the compiler allocate its closure on every
    // read, and the value is read on hot paths (pools, effects) every frame.
    private T Renew(Runtime? run)
    {
        while (true)
        {
            var seen = Volatile.Read(ref slot);
            if (seen is not null && ReferenceEquals(seen.Run, run)) return seen.Value;
            var fresh = new Slot(run, new T());
            if (!ReferenceEquals(Interlocked.CompareExchange(ref slot, fresh, seen), seen)) continue;
            // The ended run's objects are let go of with it, not kept until the next run asks.
            if (run is not null) run.Disposing += () => Interlocked.CompareExchange(ref slot, null, fresh);
            return fresh.Value;
        }
    }

    private sealed record Slot(Runtime? Run, T Value);
}

using System.Diagnostics;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Benchmarks;

/// <summary>
/// An engine system that only notes the clock and the allocation counter; one runs first and one
/// last in the fixed step, so the pair brackets navigation, physics and the trigger calls.
/// </summary>
internal sealed class StepMarker(int order) : IEngineSystem
{
    public int Order => order;

    public long Ticks { get; private set; }

    public long Bytes { get; private set; }

    public void FixedStep(float stepSeconds)
    {
        Bytes = GC.GetAllocatedBytesForCurrentThread();
        Ticks = Stopwatch.GetTimestamp();
    }
}

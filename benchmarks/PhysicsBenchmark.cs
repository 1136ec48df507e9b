/*
 * Builds the battle scene on a headless host, warms it up, then runs it frame by frame while three
 * step markers record clock and allocation readings inside the fixed step. The markers keep only
 * their latest readings, so Run copies them into per-step arrays before the next frame overwrites
 * them. On every 25th step it also freezes the colliders and counts the same overlaps by three
 * methods, outside the timed spans. The closing report reduces the arrays to medians, 99th
 * percentiles and totals.
 */
using System.Diagnostics;
using System.Globalization;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Benchmarks;

/// <summary>
/// Steps the battle-sized workload and prints the time and allocation per fixed step, then times
/// the same overlap search by our grid, by all pairs and by Aether.Physics2D's dynamic tree on
/// snapshots of the very same steps.
/// </summary>
internal static class PhysicsBenchmark
{
    public static int Run(string[] args)
    {
        // A missing, unreadable, zero or negative count falls back to 1500, so steps is at least 1
        // and the averages and percentiles below have data.
        var steps = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 1500;
        // Values of 0.05 or less fall back to 0.5, and so does NaN, because it fails the
        // comparison.
        var navCell = args.Length > 1 && float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var c) && c > 0.05f ? c : 0.5f;
        const int warmup = 200;
        const int sampleEvery = 25;

        using var host = new HeadlessHost(frameDelta: 0.02f);
        var workload = new PhysicsWorkload(host, navCell: navCell);
        // The orders place the markers at both ends of the fixed step and at 0 between navigation
        // and physics. A system added or reordered across 0 moves its cost from one share to the
        // other.
        var first = new StepMarker(int.MinValue);
        var middle = new StepMarker(0);
        var last = new StepMarker(int.MaxValue);
        host.Runtime.AddSystem(first);
        host.Runtime.AddSystem(middle);
        host.Runtime.AddSystem(last);

        host.Step(warmup);
        // Garbage from building and warming up the scene is collected before the gen-0 baseline is
        // read, so this forced collection is not counted in the report.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var stepMs = new double[steps];
        var navMs = new double[steps];
        var frameMs = new double[steps];
        var stepBytes = new long[steps];
        var navBytes = new long[steps];
        var frameBytes = new long[steps];
        long contacts = 0, peakContacts = 0, enters = 0, exits = 0, searches = 0, fields = 0;
        var snapshot = new OverlapSnapshot();
        double oursMs = 0, allPairsMs = 0, treeMs = 0;
        int samples = 0, mismatches = 0;
        long pairsSeen = 0;
        // These counters have been running since the scene was built; the report subtracts these
        // starting values to leave out the warm-up.
        var hitsBefore = workload.Bullets.Sum(b => b.hits);
        var sensorEntersBefore = workload.Sensors.Sum(x => x.enters);
        var sensorExitsBefore = workload.Sensors.Sum(x => x.exits);
        var gen0 = GC.CollectionCount(0);

        for (var i = 0; i < steps; i++)
        {
            // The byte counter is read outside the two clock readings, so its own cost stays out
            // of the frame time. It counts this thread's allocations only.
            var frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
            var frameStart = Stopwatch.GetTimestamp();
            host.Step();
            frameMs[i] = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            frameBytes[i] = GC.GetAllocatedBytesForCurrentThread() - frameStartBytes;
            // Holds for one fixed step per frame, which the 0.02 frame delta is meant to give:
            // with two, only the second would be recorded, and with none the old readings would
            // repeat.
            stepMs[i] = Stopwatch.GetElapsedTime(first.Ticks, last.Ticks).TotalMilliseconds;
            navMs[i] = Stopwatch.GetElapsedTime(first.Ticks, middle.Ticks).TotalMilliseconds;
            stepBytes[i] = last.Bytes - first.Bytes;
            navBytes[i] = middle.Bytes - first.Bytes;
            // Printing allocates, but the next iteration takes fresh starting values, so the trace
            // does not enter the measured bytes.
            if (Environment.GetEnvironmentVariable("BENCH_STEPS") is not null)
                Console.WriteLine($"STEP {i} {stepMs[i]:0.000} {navMs[i]:0.000} {workload.Physics.ContactCount} {workload.Physics.EntersLastStep} {workload.Physics.ExitsLastStep} {workload.Navigation.FieldBuildsLastStep}");
            if (stepBytes[i] > 0 && Environment.GetEnvironmentVariable("BENCH_TRACE") is not null)
                Console.WriteLine($"step {i}: {navBytes[i]} bytes in navigation, {stepBytes[i] - navBytes[i]} in physics");
            contacts += workload.Physics.ContactCount;
            peakContacts = Math.Max(peakContacts, workload.Physics.ContactCount);
            enters += workload.Physics.EntersLastStep;
            exits += workload.Physics.ExitsLastStep;
            searches += workload.Navigation.SearchesLastStep;
            fields += workload.Navigation.FieldBuildsLastStep;

            // Step 0 is sampled too, so samples is never zero; 1500 steps give 60 samples, from
            // step 0 to step 1475.
            if (i % sampleEvery != 0) continue;
            // The same overlap search three ways on this step's poses (outside the step timings above).
            host.Do(() =>
            {
                // Must come first, since both reference searches read the frozen arrays. It stays
                // outside the timers, so copying the shapes is charged to none of the three.
                snapshot.Take(workload.Physics);
                const int repeat = 3;
                var t0 = Stopwatch.GetTimestamp();
                var ours = 0;
                for (var r = 0; r < repeat; r++) ours = workload.Physics.CountOverlaps();
                oursMs += Stopwatch.GetElapsedTime(t0).TotalMilliseconds / repeat;
                t0 = Stopwatch.GetTimestamp();
                var all = snapshot.CountAllPairs();
                // Runs once, without the averaging over repeats: 1318 colliders already mean
                // 867,903 pairs to test.
                allPairsMs += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                t0 = Stopwatch.GetTimestamp();
                var tree = 0;
                for (var r = 0; r < repeat; r++) tree = snapshot.CountTreePairs();
                treeMs += Stopwatch.GetElapsedTime(t0).TotalMilliseconds / repeat;
                // A disagreement is only counted and reported; the exit code stays 0.
                if (ours != all || ours != tree) mismatches++;
                pairsSeen += ours;
                samples++;
            });
        }

        var colliders = workload.Physics.ColliderCount;
        Console.WriteLine("physics benchmark: 60 x 60 map, 8 walls, 1 squad anchor with 5 units looping the map,");
        Console.WriteLine($"  {workload.Enemies.Count} enemy circles chasing it (nav agents with separation), {workload.Bullets.Count} bullets with hit tests, {workload.Sensors.Count} large trigger circles");
        Console.WriteLine($"  {colliders} colliders, nav cell {workload.Navigation.Grid?.CellSize ?? 0:0.##} u, physics cell {workload.Physics.CellSize:0.##} u; {steps} fixed steps of 0.02 s after {warmup} warm-up steps; one core");
        Console.WriteLine($"fixed step (navigation + physics + trigger calls): median {Percentile(stepMs, 50):0.000} ms, p99 {Percentile(stepMs, 99):0.000} ms, max {stepMs.Max():0.000} ms");
        // Subtracts step by step before taking percentiles, because the median of the differences
        // is not in general the difference of the medians. It relies on both arrays still being in
        // step order.
        var physicsMs = stepMs.Select((t, k) => t - navMs[k]).ToArray();
        Console.WriteLine($"  of which navigation: median {Percentile(navMs, 50):0.000} ms, p99 {Percentile(navMs, 99):0.000} ms; physics and trigger calls: median {Percentile(physicsMs, 50):0.000} ms, p99 {Percentile(physicsMs, 99):0.000} ms");
        Console.WriteLine($"whole frame (game FixedUpdate, Update, kernel, headless draw): median {Percentile(frameMs, 50):0.000} ms, p99 {Percentile(frameMs, 99):0.000} ms");
        Console.WriteLine($"bytes allocated per fixed step (navigation + physics + trigger calls): median {Percentile(stepBytes, 50)}, max {stepBytes.Max()}, total {stepBytes.Sum()} over {steps} steps; {stepBytes.Count(b => b > 0)} of {steps} steps allocate");
        Console.WriteLine($"bytes allocated per whole frame (kernel included): median {Percentile(frameBytes, 50)}, max {frameBytes.Max()}; gen-0 collections during the run: {GC.CollectionCount(0) - gen0}");
        Console.WriteLine($"per step on average: {contacts / (double)steps:0} overlapping pairs (peak {peakContacts}), {enters / (double)steps:0.0} enters, {exits / (double)steps:0.0} exits, {searches / (double)steps:0.0} A* searches, {fields / (double)steps:0.00} field builds");
        Console.WriteLine($"over the run: {workload.Bullets.Sum(b => b.hits) - hitsBefore} bullet hits, {workload.Sensors.Sum(x => x.enters) - sensorEntersBefore} sensor enters, {workload.Sensors.Sum(x => x.exits) - sensorExitsBefore} sensor exits");
        Console.WriteLine($"overlap search on {samples} sampled steps ({pairsSeen / Math.Max(1, samples)} pairs each on average), same filters and exact tests:");
        Console.WriteLine($"  uniform grid (ours, incl. pose refresh and rebuild): {oursMs / samples:0.000} ms per step");
        // A ratio above 1 means the grid was faster: 6 ms against 2 ms prints 3.0x.
        Console.WriteLine($"  all pairs:                                         {allPairsMs / samples:0.000} ms per step  ({allPairsMs / oursMs:0.0}x ours)");
        Console.WriteLine($"  Aether.Physics2D 2.2.0 dynamic tree (all proxies moved): {treeMs / samples:0.000} ms per step  ({treeMs / oursMs:0.0}x ours)");
        Console.WriteLine(mismatches == 0 ? "  pair counts agree on every sample" : $"  pair counts DIFFER on {mismatches} of {samples} samples");
        return 0;
    }

    /// <summary>
    /// Nearest-rank percentile, which returns a measured value and never interpolates: for 1500
    /// values the median is rank 750, index 749. The array must not be empty.
    /// </summary>
    private static double Percentile(double[] values, double p)
    {
        // Sorts a copy, because Run pairs stepMs with navMs by index after their first percentiles
        // are printed.
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var k = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(k, 0, sorted.Length - 1)];
    }

    /// <summary>
    /// The same rule for byte counts, kept in long so that the report prints exact whole bytes.
    /// </summary>
    private static long Percentile(long[] values, double p)
    {
        var sorted = (long[])values.Clone();
        Array.Sort(sorted);
        var k = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(k, 0, sorted.Length - 1)];
    }
}

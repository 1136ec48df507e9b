/*
 * Picks a benchmark by the first argument, hands it the remaining ones and returns its result as
 * the process exit code. Names are matched exactly, including case.
 */
namespace HordeSquad.Benchmarks;

/// <summary>Runs the measured workloads; never a CI gate.</summary>
public static class Program
{
    /// <summary>Entry point: the first argument names the workload ("physics").</summary>
    public static int Main(string[] args)
    {
        var which = args.Length > 0 ? args[0] : string.Empty;
        switch (which)
        {
            case "physics":
                // Dropping the name lets each benchmark read its own options from index 0:
                // "physics 500 1" arrives as "500", "1".
                return PhysicsBenchmark.Run(args.Skip(1).ToArray());
            case "hpbars":
                return HpBarBenchmark.Run(args.Skip(1).ToArray());
            case "enemies":
                return EnemyChaseBenchmark.Run(args.Skip(1).ToArray());
            case "battle":
                return BattleBenchmark.Run(args.Skip(1).ToArray());
            case "sounds":
                return SoundLoadBenchmark.Run();
            case "wholegame":
                return WholeGameBenchmark.Run(args.Skip(1).ToArray());
            default:
                Console.WriteLine("usage: dotnet run -c Release --project benchmarks -- physics [steps] [nav cell size] | hpbars [frames] | enemies [count] [frames] | battle [frames] [enemies] | battle scale [frames] | sounds | wholegame [levels]");
                // Asking for nothing prints the usage and succeeds; an unknown name prints it and
                // fails.
                return which.Length == 0 ? 0 : 1;
        }
    }
}

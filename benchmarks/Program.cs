namespace HordeSquad.Benchmarks;

/// <summary>Runs the measured workloads; never a CI gate.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args) => 0;
}

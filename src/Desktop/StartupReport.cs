using System.Globalization;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Desktop;

/// <summary>
/// The --startup-report lines: one per start-up step with the time since <c>Main</c> began, the time the step
/// itself took and the resident memory after it, then the peak resident memory when the game ends. A report
/// that is off does nothing, so the host can mark its steps unconditionally.
/// </summary>
public sealed class StartupReport
{
    private readonly IClock clock;
    private readonly TextWriter output;
    private readonly List<string> scenesToShow = new();
    private readonly object gate = new();
    private double last;
    private bool updated, drawn;
    private double firstFrameSeconds = double.NaN, homeSeconds = double.NaN;

    /// <summary>A report timed by <paramref name="clock"/> (started at <c>Main</c>) writing to <paramref name="output"/>; nothing is written when <paramref name="enabled"/> is false.</summary>
    public StartupReport(bool enabled, IClock clock, TextWriter output)
    {
        Enabled = enabled;
        this.clock = clock;
        this.output = output;
        last = clock.RealtimeSeconds;
    }

    /// <summary>The scene whose first drawn frame counts as the home screen being up (the closing line reports it).</summary>
    public string? HomeScene { get; set; }

    /// <summary>False for a normal run: every call returns at once.</summary>
    public bool Enabled { get; }

    /// <summary>Writes the line for a step that just ended (from any thread: a font opened ahead reports from its worker).</summary>
    public void Mark(string step)
    {
        if (!Enabled) return;
        lock (gate)
        {
            var now = clock.RealtimeSeconds;
            var (resident, _) = ResidentMemory.Read();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"[Startup] {now * 1000,8:0.0} ms  +{(now - last) * 1000,7:0.0} ms  {resident / 1048576.0,6:0} MB  {step}"));
            last = now;
        }
    }

    /// <summary>A scene finished loading; the next drawn frame is reported as its first.</summary>
    public void SceneLoaded(string name)
    {
        if (!Enabled) return;
        Mark($"scene \"{name}\" loaded");
        scenesToShow.Add(name);
    }

    /// <summary>Call after each update; the first one is reported.</summary>
    public void Updated()
    {
        if (!Enabled || updated) return;
        updated = true;
        Mark("first update");
    }

    /// <summary>Call after each drawn frame: reports the first, and the first showing each newly loaded scene.</summary>
    public void Drawn()
    {
        if (!Enabled) return;
        if (!drawn)
        {
            drawn = true;
            firstFrameSeconds = clock.RealtimeSeconds;
            Mark("first draw");
        }
        foreach (var name in scenesToShow)
        {
            if (name == HomeScene && double.IsNaN(homeSeconds)) homeSeconds = clock.RealtimeSeconds;
            Mark($"first frame with \"{name}\"");
        }
        scenesToShow.Clear();
    }

    /// <summary>The closing line: the most memory the process held resident at any time.</summary>
    public void Finish()
    {
        if (!Enabled) return;
        var (_, peak) = ResidentMemory.Read();
        var heap = GC.GetGCMemoryInfo();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"[Startup] first frame {Milliseconds(firstFrameSeconds)}, home {Milliseconds(homeSeconds)}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"[Startup] peak resident memory {peak / 1048576.0:0} MB (managed heap at the end {heap.HeapSizeBytes / 1048576.0:0} MB, its peak committed {heap.TotalCommittedBytes / 1048576.0:0} MB)"));
    }

    private static string Milliseconds(double seconds) =>
        double.IsNaN(seconds) ? "never reached" : string.Create(CultureInfo.InvariantCulture, $"at {seconds * 1000:0.0} ms after Main");
}

/// <summary>The process's resident memory now and at its peak, in bytes.</summary>
public static class ResidentMemory
{
    /// <summary>Reads /proc/self/status (VmRSS, VmHWM) on Linux, the process counters elsewhere.</summary>
    public static (long Current, long Peak) Read()
    {
        try
        {
            if (File.Exists("/proc/self/status")) return Parse(File.ReadAllLines("/proc/self/status"));
        }
        catch (IOException)
        {
            // Falls through to the process counters.
        }
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return (process.WorkingSet64, process.PeakWorkingSet64);
    }

    /// <summary>VmRSS and VmHWM from the lines of a /proc status file (kB values); 0 for a line that is missing.</summary>
    public static (long Current, long Peak) Parse(IEnumerable<string> lines)
    {
        long current = 0, peak = 0;
        foreach (var line in lines)
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) current = Kilobytes(line);
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kilobytes(line);
        }
        return (current, Math.Max(peak, current));
    }

    private static long Kilobytes(string line)
    {
        var parts = line.Split(' ', '\t', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb) ? kb * 1024 : 0;
    }
}

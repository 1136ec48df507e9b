using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Tests.Support;

/// <summary>
/// Captures the engine log's lines for the life of one test (<c>using var log = new LogCapture();</c>).
/// Only lines written from the test's own flow count: its thread and the tasks and threads it
/// started. Tests running side by side log into the same process-wide log, and a capture that took
/// their lines too would fail at random.
/// </summary>
public sealed class LogCapture : IDisposable
{
    // One marker per test flow, shared by every capture made in it, so nested captures all see the lines.
    private static readonly AsyncLocal<object?> flow = new();
    private readonly object marker;
    private readonly FlowSink sink;

    /// <summary>Starts capturing.</summary>
    public LogCapture()
    {
        marker = flow.Value ??= new object();
        sink = new FlowSink(this);
        Log.AddSink(sink);
    }

    /// <summary>Raised for every captured line, on the thread that logged it, in order with the test's own work.</summary>
    public event Action<LogEntry>? LineWritten;

    /// <summary>The lines captured so far.</summary>
    public CaptureLogSink Sink { get; } = new();

    /// <summary>Every captured line so far, in order.</summary>
    public IReadOnlyList<LogEntry> Entries => Sink.Entries;

    /// <summary>The messages captured so far, of one level or of all levels.</summary>
    public IReadOnlyList<string> Lines(LogLevel? level = null) =>
        Sink.Entries.Where(e => level is null || e.Level == level).Select(e => e.Message).ToArray();

    /// <summary>How many lines (of one level, or of any) contain <paramref name="text"/>.</summary>
    public int Count(string text, LogLevel? level = null) =>
        Sink.Entries.Count(e => (level is null || e.Level == level) && e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>True when some line of at least <paramref name="level"/> contains <paramref name="text"/>.</summary>
    public bool Contains(string text, LogLevel level = LogLevel.Info) => Sink.Contains(text, level);

    /// <summary>Lines at <paramref name="level"/> or above (warnings and errors by default).</summary>
    public IReadOnlyList<LogEntry> AtLeast(LogLevel level = LogLevel.Warning) => Sink.Entries.Where(e => e.Level >= level).ToArray();

    /// <summary>Stops capturing.</summary>
    public void Dispose() => Log.RemoveSink(sink);

    private sealed class FlowSink(LogCapture owner) : ILogSink
    {
        public void Write(LogLevel level, string message, Exception? exception)
        {
            if (!ReferenceEquals(flow.Value, owner.marker)) return;
            owner.Sink.Write(level, message, exception);
            owner.LineWritten?.Invoke(new LogEntry(level, message, exception));
        }
    }
}

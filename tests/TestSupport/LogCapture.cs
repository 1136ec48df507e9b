using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Tests.Support;

/// <summary>Captures the engine log's lines for the life of one test (install with <c>using var log = new LogCapture();</c>).</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>Starts capturing.</summary>
    public LogCapture() => Log.AddSink(Sink);

    /// <summary>The sink the lines land in.</summary>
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
    public void Dispose() => Log.RemoveSink(Sink);
}

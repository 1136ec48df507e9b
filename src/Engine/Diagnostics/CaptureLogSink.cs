namespace HordeSquad.Engine.Diagnostics;

/// <summary>Keeps lines in memory so tests can assert on what was logged.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();
    private readonly object gate = new();

    /// <summary>A snapshot of the lines written so far.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (gate) entries.Add(new LogEntry(level, message, exception));
    }

    /// <summary>True when some line of at least <paramref name="level"/> contains <paramref name="text"/>.</summary>
    public bool Contains(string text, LogLevel level = LogLevel.Info)
    {
        lock (gate) return entries.Exists(e => e.Level >= level && e.Message.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Forgets every captured line.</summary>
    public void Clear()
    {
        lock (gate) entries.Clear();
    }
}

namespace HordeSquad.Engine.Diagnostics;

/// <summary>
/// The engine's log: one line a message. Safe from any thread; a failing sink never
/// takes the caller down with it.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static ILogSink[] sinks = { new ConsoleLogSink { MinimumLevel = LogLevel.Warning } };

    /// <summary>Raised after every line, on the thread that logged it (the developer panel keeps a ring).</summary>
    public static event Action<LogEntry>? LineWritten;

    /// <summary>Replaces every sink.</summary>
    public static void SetSinks(params ILogSink[] newSinks)
    {
        lock (gate) sinks = newSinks.ToArray();
    }

    /// <summary>Adds one sink beside the existing ones.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (gate) sinks = sinks.Append(sink).ToArray();
    }

    /// <summary>Removes one sink; unknown sinks are ignored.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks = sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    /// <summary>An informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message, null);

    /// <summary>A warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    /// <summary>An error line, with the exception's stack when given.</summary>
    public static void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    /// <summary>An error line made from an exception alone.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.Message, exception);

    /// <summary>Writes one line to every sink.</summary>
    public static void Write(LogLevel level, string message, Exception? exception)
    {
        ILogSink[] current;
        lock (gate) current = sinks;
        foreach (var sink in current)
        {
            try { sink.Write(level, message, exception); }
            catch (Exception) { /* a log sink must never break the game */ }
        }
        try { LineWritten?.Invoke(new LogEntry(level, message, exception)); }
        catch (Exception) { /* same as above */ }
    }
}

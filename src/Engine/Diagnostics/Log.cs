using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Diagnostics;

/// <summary>
/// The engine's log: one line a message, to the current run's sinks. Safe from any thread; a failing sink never
/// takes the caller down with it.
/// </summary>
public static class Log
{
    /// <summary>Raised after every line of the current run, on the thread that logged it (the developer panel keeps a ring).</summary>
    public static event Action<LogEntry>? LineWritten
    {
        add => PlatformServices.Current.LineWritten += value;
        remove => PlatformServices.Current.LineWritten -= value;
    }

    /// <summary>Replaces every sink of the current run.</summary>
    public static void SetSinks(params ILogSink[] newSinks) => PlatformServices.Current.LogSinks = newSinks;

    /// <summary>Adds one sink beside the existing ones.</summary>
    public static void AddSink(ILogSink sink) => PlatformServices.Current.AddLogSink(sink);

    /// <summary>Removes one sink; unknown sinks are ignored.</summary>
    public static void RemoveSink(ILogSink sink) => PlatformServices.Current.RemoveLogSink(sink);

    /// <summary>An informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message, null);

    /// <summary>A warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    /// <summary>An error line, with the exception's stack when given.</summary>
    public static void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    /// <summary>An error line made from an exception alone.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.Message, exception);

    /// <summary>
    /// True when a line of <paramref name="level"/> would reach a sink or a listener: a line built on a hot path
    /// (every shell, every frame) is built only then.
    /// </summary>
    public static bool IsOn(LogLevel level)
    {
        var platform = PlatformServices.Current;
        if (platform.HasLineListeners) return true;
        foreach (var sink in platform.LogSinks)
            if (sink.Accepts(level)) return true;
        return false;
    }

    /// <summary>Writes one line to every sink.</summary>
    public static void Write(LogLevel level, string message, Exception? exception)
    {
        var platform = PlatformServices.Current;
        foreach (var sink in platform.LogSinks)
        {
            try { sink.Write(level, message, exception); }
            catch (Exception) { /* a log sink must never break the game */ }
        }
        try { platform.RaiseLineWritten(new LogEntry(level, message, exception)); }
        catch (Exception) { /* same as above */ }
    }
}

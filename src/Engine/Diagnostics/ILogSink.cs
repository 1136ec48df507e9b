namespace HordeSquad.Engine.Diagnostics;

/// <summary>Receives every log line; sinks must not throw.</summary>
public interface ILogSink
{
    /// <summary>Writes one line; <paramref name="exception"/> carries the stack when there is one.</summary>
    void Write(LogLevel level, string message, Exception? exception);

    /// <summary>False when lines of <paramref name="level"/> would be dropped unwritten.</summary>
    bool Accepts(LogLevel level) => true;
}

namespace HordeSquad.Engine.Diagnostics;

/// <summary>Writes lines to standard error (warnings and errors) and standard output (info).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object gate = new();

    /// <summary>Lowest level written; the rest is dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <inheritdoc />
    public bool Accepts(LogLevel level) => level >= MinimumLevel;

    /// <inheritdoc />
    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (!Accepts(level)) return;
        var line = new LogEntry(level, message, exception).ToString();
        lock (gate)
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
    }
}

namespace HordeSquad.Engine.Diagnostics;

/// <summary>One captured log line.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception)
{
    /// <summary>The line as the console shows it, stack included.</summary>
    public override string ToString() =>
        Exception is null ? $"[{Level}] {Message}" : $"[{Level}] {Message}\n{Exception}";
}

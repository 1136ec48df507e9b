/*
 * Adds a capturing sink to the shared Log when constructed and removes it when disposed, so an
 * owner must dispose it.
 */
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Tests.Platform;

/// <summary>Captures log lines for the life of one test.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor body, so Sink already exists here.
    /// </summary>
    public LogCapture() => Log.AddSink(Sink);

    public CaptureLogSink Sink { get; } = new();

    public int Count(LogLevel level, string text) =>
        Sink.Entries.Count(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(Sink);
}

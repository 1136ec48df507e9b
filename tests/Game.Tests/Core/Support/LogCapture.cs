/*
 * Registers a sink with the engine's static Log on construction and removes it on Dispose, so
 * tests can search what was logged in between.
 */
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Tests.Core.Support;

/// <summary>Captures log lines for the life of one test.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Sink);

    public CaptureLogSink Sink { get; } = new();

    /// <summary>
    /// Matches a case-sensitive substring; a null level counts entries of every level.
    /// </summary>
    public int Count(string text, LogLevel? level = null) =>
        Sink.Entries.Count(e => (level is null || e.Level == level) && e.Message.Contains(text, StringComparison.Ordinal));

    public IEnumerable<string> Lines => Sink.Entries.Select(e => e.Message);

    public void Dispose() => Log.RemoveSink(Sink);
}

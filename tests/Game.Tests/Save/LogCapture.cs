using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Tests.Save;

/// <summary>Captures log lines for the length of a test.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Sink);

    public CaptureLogSink Sink { get; } = new();

    public IEnumerable<string> Lines(LogLevel level) => Sink.Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Dispose() => Log.RemoveSink(Sink);
}

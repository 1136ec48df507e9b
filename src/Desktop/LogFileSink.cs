using System.Globalization;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Desktop;

/// <summary>
/// Keeps every log line, of every level, in <see cref="FileName"/> in the data folder, as desktop games
/// keep a log; the console shows only what must be acted on. Lines logged before the folder is known are
/// held and written once it opens. The previous run's log is kept beside it as "<see cref="FileName"/>.1".
/// </summary>
public sealed class LogFileSink : ILogSink, IDisposable
{
    /// <summary>The log's file name in the data folder.</summary>
    public const string FileName = "horde-squad.log";

    /// <summary>The most a run writes to its log, bytes; past it one line says so and the rest is dropped.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>Lines held before the folder is known; later ones are dropped.</summary>
    public const int MaxHeldLines = 4000;

    private readonly object gate = new();
    private readonly IClock clock;
    private readonly List<string> held = new();
    private StreamWriter? writer;
    private long written;
    private bool full;

    /// <summary>A sink stamping lines with <paramref name="clock"/>'s local time.</summary>
    public LogFileSink(IClock clock) => this.clock = clock;

    /// <summary>The log file once open, else null.</summary>
    public string? Path { get; private set; }

    /// <summary>Opens the log in <paramref name="folder"/> and writes the lines held so far; false (and the reason on the console) when it cannot.</summary>
    public bool Open(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            // Whatever stands at the name (last run's log, or anything else) is moved aside, never opened:
            // the new log is always a fresh plain file.
            if (File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null)
                File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            lock (gate)
            {
                writer = new StreamWriter(stream) { AutoFlush = true };
                Path = path;
                foreach (var line in held) Append(line);
                held.Clear();
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Error] [Host] the log file {path} could not be opened: {e.Message}");
            lock (gate) held.Clear();
            return false;
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message, Exception? exception)
    {
        var line = clock.LocalNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + new LogEntry(level, message, exception);
        lock (gate)
        {
            if (writer is not null) Append(line);
            else if (Path is null && held.Count < MaxHeldLines) held.Add(line);
        }
    }

    private void Append(string line)
    {
        if (full || writer is null) return;
        written += line.Length + 1;
        if (written > MaxBytes)
        {
            full = true;
            writer.WriteLine("[Warning] [Host] the log reached its size limit; later lines are not kept");
            return;
        }
        writer.WriteLine(line);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}

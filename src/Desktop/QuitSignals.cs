using System.Runtime.InteropServices;

namespace HordeSquad.Desktop;

/// <summary>
/// Turns Ctrl+C, SIGTERM and SIGHUP into the same quit as closing the window (which saves the game)
/// instead of the runtime's immediate exit. A second signal while that quit runs ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private string? received;

    /// <summary>Listens for the three signals until disposed.</summary>
    public QuitSignals()
    {
        // Windows has no SIGHUP/SIGTERM to catch this way; Ctrl+C is caught there too.
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
            }
        }
    }

    /// <summary>The name of the first signal received ("SIGTERM"), or null. Read from any thread.</summary>
    public string? Received => Volatile.Read(ref received);

    private void OnSignal(PosixSignalContext context)
    {
        // The first signal asks for the quit; the window's loop sees it between frames and closes.
        if (Interlocked.CompareExchange(ref received, Name(context.Signal), null) is null) context.Cancel = true;
    }

    /// <summary>The usual name of <paramref name="signal"/>.</summary>
    public static string Name(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGINT => "SIGINT",
        PosixSignal.SIGTERM => "SIGTERM",
        PosixSignal.SIGHUP => "SIGHUP",
        _ => signal.ToString(),
    };

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}

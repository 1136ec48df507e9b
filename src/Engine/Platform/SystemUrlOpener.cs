using System.Diagnostics;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Platform;

/// <summary>
/// Starts the desktop's opener program with the link as its one argument (never through a shell, so
/// nothing in the link is read as a command). Only links <see cref="UrlPolicy"/> allows get that far.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    /// <inheritdoc />
    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Error("[UrlOpener] refused a link that is not https or mailto");
            return false;
        }
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"[UrlOpener] could not start {start.FileName}: {e.Message}");
            return false;
        }
    }

    private static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "rundll32"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}

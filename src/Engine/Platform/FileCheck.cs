using System.Runtime.InteropServices;

namespace HordeSquad.Engine.Platform;

/// <summary>
/// Looks at what stands at a path before it is opened. Opening a named pipe for reading blocks until
/// someone writes to it, and a link to a device such as /dev/zero reads forever, so the settings and
/// save loaders only open plain files of a sane size.
/// </summary>
public static class FileCheck
{
    /// <summary>
    /// Null when <paramref name="path"/> (links followed) is a plain file of at most
    /// <paramref name="maxBytes"/> bytes; otherwise why it must not be read.
    /// </summary>
    public static string? WhyNotReadable(string path, long maxBytes)
    {
        var kind = KindOf(path);
        if (kind is not null) return kind;
        long length;
        try { length = new FileInfo(path).Length; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
        return length > maxBytes ? $"it holds {length} bytes, more than the {maxBytes} any real one needs" : null;
    }

    /// <summary>Null for a plain file; otherwise what stands there instead ("a named pipe", "a device", ...).</summary>
    public static string? KindOf(string path)
    {
        if (Directory.Exists(path)) return "it is a folder";
        if (OperatingSystem.IsLinux() && TryLinuxMode(path, out var mode))
        {
            return (mode & 0xF000) switch
            {
                0x8000 => null,
                0x1000 => "it is a named pipe",
                0x2000 or 0x6000 => "it is a device",
                0xC000 => "it is a socket",
                _ => "it is not a plain file",
            };
        }
        // Elsewhere .NET's own view is all there is; devices and pipes do not live in a data folder there.
        return File.Exists(path) ? null : "it does not exist";
    }

    // statx's buffer has the same layout on every Linux architecture, unlike stat's; the file type
    // sits in stx_mode, a 16-bit field at byte 28.
    private static bool TryLinuxMode(string path, out int mode)
    {
        mode = 0;
        var buffer = new byte[256];
        try
        {
            if (statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        mode = BitConverter.ToUInt16(buffer, 28);
        return true;
    }

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);
}

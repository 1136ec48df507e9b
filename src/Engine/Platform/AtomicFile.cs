using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Platform;

/// <summary>
/// Crash-safe file replacement: the new content goes to a temporary file in the same folder,
/// is flushed to disk, and only then replaces the old file, which stays behind as "&lt;name&gt;.bak".
/// A write that fails half way leaves the old file untouched.
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of the previous version kept beside the file.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Suffix of the in-progress temporary file.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> atomically.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool keepBackup = true)
    {
        var array = bytes.ToArray();
        Write(path, s => s.Write(array, 0, array.Length), keepBackup);
    }

    /// <summary>
    /// Writes through <paramref name="writer"/> into a temporary file, then moves it into place.
    /// If <paramref name="writer"/> throws, the temporary file is removed and the exception goes on to the caller.
    /// </summary>
    public static void Write(string path, Action<Stream> writer, bool keepBackup = true)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                writer(stream);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
            {
                if (keepBackup) File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
                else File.Move(temp, path, overwrite: true);
            }
            else
            {
                File.Move(temp, path);
            }
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Moves an unreadable file aside as "&lt;name&gt;.corrupt-N" so it is kept for inspection and never
    /// silently overwritten; returns the new path, or null when the move failed (logged).
    /// </summary>
    public static string? MoveAside(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            for (var n = 1; n < 1000; n++)
            {
                var target = $"{path}.corrupt-{n}";
                if (File.Exists(target)) continue;
                File.Move(path, target);
                return target;
            }
            Log.Error($"[AtomicFile] too many corrupt copies beside {path}; leaving it in place");
        }
        catch (Exception e)
        {
            Log.Error($"[AtomicFile] could not move {path} aside", e);
        }
        return null;
    }

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

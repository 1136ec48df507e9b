using System.Runtime.InteropServices;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Platform;

/// <summary>
/// Crash-safe file replacement: the new content goes to a temporary file in the same folder,
/// is flushed to disk, and only then replaces the old file, whose copy stays behind as "&lt;name&gt;.bak".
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
    /// <remarks>
    /// The order keeps a whole, readable copy under the file's own name at every instant, so a kill or a
    /// power cut between any two steps loses at most the save being made: the new content is flushed
    /// under "&lt;name&gt;.tmp"; the current file is copied to "&lt;name&gt;.bak.tmp", flushed and renamed
    /// over the old backup (a rename replaces in one step); the new file is renamed over the current one;
    /// the folder is flushed so the renames themselves survive a power cut.
    /// </remarks>
    public static void Write(string path, Action<Stream> writer, bool keepBackup = true)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = path + TempSuffix;
        var backupTemp = path + BackupSuffix + TempSuffix;
        // Temporary files a killed save left behind are cleared first, and the new one is only ever created:
        // opening a named pipe left at the temporary name would block the write for ever.
        RemoveStaleTemps(path);
        // What stands at the name or its backup and is not a plain file is kept aside, never copied or replaced.
        DataFile.Refuse(path, long.MaxValue, nameof(AtomicFile));
        if (keepBackup) DataFile.Refuse(path + BackupSuffix, long.MaxValue, nameof(AtomicFile));
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writer(stream);
                stream.Flush(flushToDisk: true);
            }
            Step?.Invoke("written");
            if (keepBackup && File.Exists(path))
            {
                File.Copy(path, backupTemp, overwrite: true);
                using (var copy = new FileStream(backupTemp, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) copy.Flush(flushToDisk: true);
                Step?.Invoke("backup copied");
                File.Move(backupTemp, path + BackupSuffix, overwrite: true);
                Step?.Invoke("backup in place");
            }
            File.Move(temp, path, overwrite: true);
            Step?.Invoke("moved in");
            FlushFolder(folder);
            Step?.Invoke("folder flushed");
        }
        catch
        {
            TryDelete(temp);
            TryDelete(backupTemp);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files a save killed half way left beside <paramref name="path"/>; they are
    /// never a complete copy the loader could use, so nothing is lost.
    /// </summary>
    public static void RemoveStaleTemps(string path)
    {
        DataFile.ClearTemp(path + TempSuffix, nameof(AtomicFile));
        DataFile.ClearTemp(path + BackupSuffix + TempSuffix, nameof(AtomicFile));
    }

    /// <summary>Tests watch the steps of <see cref="Write"/> through this (on their own thread) and check the files between each.</summary>
    internal static Action<string>? Step
    {
        get => step;
        set => step = value;
    }

    [ThreadStatic] private static Action<string>? step;

    /// <summary>
    /// Moves an unreadable file aside as "&lt;name&gt;.corrupt-N" so it is kept for inspection and never
    /// silently overwritten; returns the new path, or null when the move failed (logged).
    /// </summary>
    public static string? MoveAside(string path)
    {
        try
        {
            // A folder, a pipe or a dangling link is moved aside as well as a damaged file.
            if (!DataFile.Exists(path)) return null;
            var target = AsideName(path);
            if (target is null) return null;
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
            return target;
        }
        catch (Exception e)
        {
            Log.Error($"[AtomicFile] could not move {path} aside", e);
        }
        return null;
    }

    /// <summary>
    /// Copies the plain file at <paramref name="path"/> aside as "&lt;name&gt;.corrupt-N", leaving it in place (before a
    /// save that will drop part of it); returns the copy's path, or null when there was nothing to copy or it failed (logged).
    /// </summary>
    public static string? CopyAside(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var target = AsideName(path);
            if (target is null) return null;
            File.Copy(path, target);
            return target;
        }
        catch (Exception e)
        {
            Log.Error($"[AtomicFile] could not copy {path} aside", e);
        }
        return null;
    }

    private static string? AsideName(string path)
    {
        for (var n = 1; n < 1000; n++)
        {
            var target = $"{path}.corrupt-{n}";
            if (!DataFile.Exists(target)) return target;
        }
        Log.Error($"[AtomicFile] too many corrupt copies beside {path}; leaving it in place");
        return null;
    }

    private static void TryDelete(string path)
    {
        // File.Delete removes a link or a pipe itself, never what a link points at.
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    // A rename lives in the folder's own entries; until the folder is flushed a power cut can undo it.
    // Windows has no such call for folders and commits renames with the file, so only Unix does this.
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var fd = open(folder, 0);
            if (fd < 0) return;
            try { fsync(fd); }
            finally { close(fd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library there is nothing more to do than what the rename already did.
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int close(int fd);
}

using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Platform;

/// <summary>
/// The one rule for the files the game keeps in its data folder: only a plain file of a sane size is opened.
/// Anything else standing at the name (a named pipe, a folder, a link to a device, a file far bigger than
/// the game ever writes) is never opened: it is logged and moved aside as "&lt;name&gt;.corrupt-N", so a pipe
/// cannot block the game, a device cannot feed it without end, and nothing is deleted.
/// </summary>
public static class DataFile
{
    /// <summary>True when anything at all stands at <paramref name="path"/>: a file, a folder, a pipe or a link (even a dangling one).</summary>
    public static bool Exists(string path)
    {
        if (File.Exists(path) || Directory.Exists(path)) return true;
        try { return new FileInfo(path).LinkTarget is not null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>
    /// Null when nothing stands at <paramref name="path"/> or a plain file of at most <paramref name="maxBytes"/> bytes
    /// does (safe to open); otherwise why not, after logging it under <paramref name="owner"/> and moving it aside.
    /// </summary>
    public static string? Refuse(string path, long maxBytes, string owner)
    {
        if (!Exists(path)) return null;
        var why = FileCheck.WhyNotReadable(path, maxBytes);
        if (why is null) return null;
        var aside = AtomicFile.MoveAside(path);
        Log.Error($"[{owner}] {path} is not opened: {why}; kept as {aside ?? "(could not move it)"}");
        return why;
    }

    /// <summary>
    /// The text of the data-folder file at <paramref name="path"/>; null when it is missing, refused by
    /// <see cref="Refuse"/> or cannot be read (logged).
    /// </summary>
    public static string? ReadAllText(string path, long maxBytes, string owner)
    {
        if (!Exists(path) || Refuse(path, maxBytes, owner) is not null) return null;
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[{owner}] could not read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Clears what a killed write left at a temporary name: a plain file is deleted (it is never a whole copy),
    /// anything else is refused as by <see cref="Refuse"/> (logged and moved aside).
    /// </summary>
    public static void ClearTemp(string path, string owner)
    {
        if (!Exists(path)) return;
        if (FileCheck.KindOf(path) is not null)
        {
            Refuse(path, 0, owner);
            return;
        }
        // File.Delete removes a link itself, never what it points at.
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"[{owner}] could not remove {path}: {e.Message}"); }
    }
}

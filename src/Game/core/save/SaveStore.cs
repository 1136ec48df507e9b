using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core.Save;

namespace HordeSquad.Game.Core.Save;

/// <summary>
/// The save files behind <see cref="FileExtend"/>'s save entry points: one object graph per named
/// file in the persistent data folder ("name.gd"), written crash-safe through <see cref="AtomicFile"/>
/// (the previous copy kept as "name.gd.bak"), read back with the backup tried when the file is
/// unreadable (then moved aside, never deleted). Nothing here throws at the caller; every outcome is a log line.
/// </summary>
internal static class SaveStore
{
    /// <summary>Far more than any profile the game writes; a bigger file is not one of ours and is never read.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    /// <summary>Writes <paramref name="data"/> and everything it references to <paramref name="fileName"/> + ".gd".</summary>
    public static void Save(string fileName, object data)
    {
        try
        {
            var path = SaveFilePath(fileName);
            var existed = File.Exists(path);
            AtomicFile.Write(path, stream => NrbfWriter.Write(stream, data));
            if (existed) Log.Info("[SaveData] Done: " + fileName + " " + FileExtend.localNow() + "\n" + path);
            else Log.Info("[SaveData] Done: " + fileName + "\n" + path);
        }
        catch (Exception e)
        {
            Log.Error("[SaveData] Exception: " + fileName + " " + e.Message);
        }
        finally
        {
            Collect();
        }
    }

    /// <summary>Reads <paramref name="fileName"/> + ".gd" back as a <typeparamref name="T"/>, or null when it is missing or unreadable.</summary>
    public static T? Load<T>(string fileName) where T : class
    {
        try
        {
            var path = SaveFilePath(fileName);
            var backup = path + AtomicFile.BackupSuffix;
            // What a save killed half way left is never a whole copy; it only gets in the next save's way.
            AtomicFile.RemoveStaleTemps(path);
            // A main file can be missing while its backup is not: an earlier load moved a damaged file
            // aside and the game closed before saving again. The backup is still the profile then.
            if (!DataFile.Exists(path) && !DataFile.Exists(backup))
            {
                Log.Warning("[LoadData] Error " + fileName + " NOT found");
                return null;
            }
            T? data = null;
            if (DataFile.Exists(path) && TryRead(fileName, path, out data)) return data;
            if (DataFile.Exists(backup) && TryRead(fileName, backup, out data))
            {
                Log.Warning("[LoadData] " + fileName + " was read from its backup " + backup);
                return data;
            }
            return null;
        }
        catch (Exception e)
        {
            Log.Error("[LoadData]: Exception: " + fileName + " " + e.Message);
            return null;
        }
        finally
        {
            Collect();
        }
    }

    /// <summary>
    /// The full path of <paramref name="fileName"/> inside <see cref="FileExtend.persistentDataPath"/>. Throws
    /// <see cref="ArgumentException"/> for a name that is rooted, has a separator or is "..", and
    /// <see cref="InvalidOperationException"/> while the folder is not set.
    /// </summary>
    public static string PathOf(string fileName)
    {
        if (string.IsNullOrEmpty(FileExtend.persistentDataPath)) throw new InvalidOperationException("the persistent data folder is not set");
        return SafePath.Join(FileExtend.persistentDataPath, fileName);
    }

    /// <summary>
    /// Deletes the file at <paramref name="path"/> if it exists, and its backup copy beside it, so a
    /// reset profile cannot come back from the backup later.
    /// </summary>
    public static void Delete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
            var backup = path + AtomicFile.BackupSuffix;
            if (File.Exists(backup)) File.Delete(backup);
        }
        catch (Exception e)
        {
            Log.Error("[WWWWHeper] + Delete: " + e.Message);
        }
    }

    /// <summary>Deletes the save file <paramref name="fileName"/> + ".gd" (and its backup) in the data folder.</summary>
    public static void DeleteSave(string fileName)
    {
        // Takes the same bare name as SaveData and LoadData. Handing the name straight to DeleteFile
        // would delete a file of that name in whatever folder the game was started from.
        try
        {
            Delete(SaveFilePath(fileName));
        }
        catch (Exception e)
        {
            Log.Error("[WWWWHeper] + Delete: " + e.Message);
        }
    }

    // The bare name is checked too: "" or ".." would still make a harmless file name once ".gd" is
    // added, but they are never what the caller meant.
    private static string SaveFilePath(string fileName)
    {
        var reason = SafePath.Validate(fileName);
        if (reason is not null) throw new ArgumentException($"unsafe save name \"{fileName}\": {reason}", nameof(fileName));
        return PathOf(fileName + FileExtend.Extension);
    }

    private static bool TryRead<T>(string fileName, string path, out T? data) where T : class
    {
        data = null;
        var refused = FileCheck.WhyNotReadable(path, MaxFileBytes);
        if (refused is not null)
        {
            // Never opened: a named pipe would block the load for ever, a device link or a huge file read without end.
            Log.Error("[LoadData]: Exception: " + fileName + " " + path + " is not read because " + refused);
            AtomicFile.MoveAside(path);
            return false;
        }
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may be fine and only locked or unreadable right now: leave it where it is.
            Log.Error("[LoadData]: Exception: " + fileName + " " + e.Message);
            return false;
        }

        try
        {
            object? root;
            using (stream) root = NrbfReader.Read(stream, typeof(T));
            if (root is not null && root is not T) throw new InvalidCastException($"the saved root is not a {typeof(T).Name}");
            data = (T?)root;
            Log.Info("[LoadData] Done: " + fileName);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("[LoadData]: Exception: " + fileName + " " + e.Message);
            // Keep the damaged copy for a look later; the next save must not overwrite it silently.
            AtomicFile.MoveAside(path);
            return false;
        }
    }

    // The whole graph was just built or walked on the main thread; collecting now keeps the pause
    // here rather than in the middle of play.
    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}

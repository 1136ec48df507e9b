using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Core.Save;

namespace HordeSquad.Game.Core;

/// <summary>
/// Saves and loads one object graph per named file in the persistent data folder ("name.gd"), in the
/// binary format the profile has always used. Saving is crash-safe: the new file is written beside
/// the old one and swapped in, the previous copy kept as "name.gd.bak". A file that cannot be read
/// is moved aside (never deleted) and the backup is tried before giving up. Nothing here ever throws
/// at the caller; every outcome is a log line.
/// </summary>
public sealed partial class FileExtend
{
    /// <summary>Extension of every save file.</summary>
    public const string Extension = ".gd";

    /// <summary>
    /// The folder save files live in. The host sets it at boot from its data folder (tests use a temp
    /// folder); while it is empty every save and load fails with a logged error.
    /// </summary>
    public static string persistentDataPath
    {
        get => Application.persistentDataPath;
        set => Application.persistentDataPath = value;
    }

    /// <summary>
    /// The local wall clock for the date in the save log line: the run's one clock, the same the
    /// converters read.
    /// </summary>
    public static Func<DateTime> localNow { get => Converters.DateTimeConverter.localNow; set => Converters.DateTimeConverter.localNow = value; }

    /// <summary>Writes <paramref name="data"/> and everything it references to <paramref name="fileName"/> + ".gd".</summary>
    public static void SaveData<T>(string fileName, object data) => SaveStore.Save(fileName, data);

    /// <summary>Reads <paramref name="fileName"/> + ".gd" back as a <typeparamref name="T"/>, or null when it is missing or unreadable.</summary>
    public static T? LoadData<T>(string fileName) where T : class => SaveStore.Load<T>(fileName);

    /// <summary>
    /// The full path of <paramref name="fileName"/> inside <see cref="persistentDataPath"/>. Throws
    /// <see cref="ArgumentException"/> for a name that is rooted, has a separator or is "..", and
    /// <see cref="InvalidOperationException"/> while the folder is not set.
    /// </summary>
    public static string FileNameToPath(string fileName) => SaveStore.PathOf(fileName);

    /// <summary>
    /// Deletes the file at <paramref name="path"/> if it exists, and its backup copy beside it, so a
    /// reset profile cannot come back from the backup later.
    /// </summary>
    public static void DeleteFile(string path) => SaveStore.Delete(path);

    /// <summary>Deletes the save file <paramref name="fileName"/> + ".gd" (and its backup) in the data folder.</summary>
    public static void DeleteData(string fileName) => SaveStore.DeleteSave(fileName);
}

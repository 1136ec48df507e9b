namespace HordeSquad.Engine.Platform;

/// <summary>
/// One game process per data folder: an exclusive lock on a small file in the folder, held for the whole run.
/// A second process on the same folder would clear the first one's in-progress save files and write over its
/// profile, so it does not get the lock and stops. The operating system drops the lock when the process ends,
/// however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "game.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream, string path)
    {
        this.stream = stream;
        FilePath = path;
    }

    /// <summary>Full path of the lock file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>; null when another process (or another lock in this one) holds it,
    /// with the reason in <paramref name="why"/>.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string? why)
    {
        var path = SafePath.Join(folder, FileName);
        // The plain-file rule of the data folder: a pipe or a folder at the name is kept aside, not opened.
        DataFile.Refuse(path, 4096, nameof(DataFolderLock));
        try
        {
            // FileShare.None takes an exclusive, non-blocking lock that other processes see.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                stream.SetLength(0);
                var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
                stream.Write(text, 0, text.Length);
                stream.Flush();
            }
            catch (IOException)
            {
                // The process id is only a hint for a person looking; the lock is what counts.
            }
            why = null;
            return new DataFolderLock(stream, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return null;
        }
    }

    /// <summary>Releases the lock (the file stays; it is empty of meaning without the lock).</summary>
    public void Dispose() => stream.Dispose();
}

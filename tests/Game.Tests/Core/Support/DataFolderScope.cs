/*
 * Points Application.persistentDataPath at a folder of its own under the system temp path, so a
 * test's saved files never mix with another run's.
 */
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Game.Tests.Core.Support;

/// <summary>A fresh temp folder installed as the persistent data folder; restored and deleted on dispose.</summary>
internal sealed class DataFolderScope : IDisposable
{
    private readonly string previous;

    public DataFolderScope()
    {
        // Read before the path is overwritten, because Dispose must put this value back.
        previous = Application.persistentDataPath;
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "horde-squad-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Application.persistentDataPath = Path;
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        Application.persistentDataPath = previous;
        // A file still held open makes the delete throw; swallowing that leaves the folder behind
        // but keeps teardown from failing the test.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

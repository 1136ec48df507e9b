using HordeSquad.Engine.Hosting;

namespace HordeSquad.Tests.Support;

/// <summary>A fresh temporary folder installed as the persistent data folder; the previous folder is put back and this one deleted on dispose.</summary>
public sealed class DataFolderScope : TempFolder
{
    private readonly string previous;

    /// <summary>Makes the folder and installs it.</summary>
    public DataFolderScope()
    {
        previous = Application.persistentDataPath;
        Application.persistentDataPath = Path;
    }

    /// <inheritdoc />
    protected override void Dispose(bool disposing)
    {
        Application.persistentDataPath = previous;
        base.Dispose(disposing);
    }
}

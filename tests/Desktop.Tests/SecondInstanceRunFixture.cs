using HordeSquad.Engine.Platform;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// The game started on a data folder that another game process holds (this test process takes the folder's
/// lock first) while that one is half way through a save (its temporary file in place).
/// </summary>
public sealed class SecondInstanceRunFixture : WindowRunFixture
{
    /// <summary>What the first game's save in progress has written so far.</summary>
    public const string InProgress = "the first game's save in progress";

    private static DataFolderLock? held;

    public SecondInstanceRunFixture() : base(Frames, new Dictionary<string, string>(), Hold) => held?.Dispose();

    /// <summary>The data folder the run used.</summary>
    public string DataPath => Path.Combine(Folder, "data");

    /// <summary>Whether the lock was taken here before the game started.</summary>
    public static bool WasHeld { get; private set; }

    private static void Hold(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "GameData.gd" + AtomicFile.TempSuffix), InProgress);
        held = DataFolderLock.TryAcquire(folder, out _);
        WasHeld = held is not null;
    }
}

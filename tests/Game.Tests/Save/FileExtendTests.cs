/*
 * Checks how FileExtend saves, loads and deletes, against real files in a TempFolder. FileExtend
 * keeps its data folder and clock in static members, so the constructor points both at test values
 * and Dispose puts the old ones back. xUnit builds a new instance for each test case, so each
 * starts with its own folder and log capture. SaveData and LoadData report failure through the
 * log, and a failed load gives null instead of throwing, so the tests assert on log lines and on
 * which files remain: the save, its .bak, and the .corrupt-1 files moved aside.
 */
using HordeSquad.Game.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core.Save;
using HordeSquad.Game.Tests.Save.Fixtures;

namespace HordeSquad.Game.Tests.Save;

public sealed class FileExtendTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the time in the overwrite log line predictable to the letter.
    /// </summary>
    private static readonly DateTime frozenNow = new(2024, 5, 6, 7, 8, 9, DateTimeKind.Local);
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this and previousClock hold the
    /// values from before the test replaced them.
    /// </summary>
    private readonly string previousFolder = FileExtend.persistentDataPath;
    private readonly Func<DateTime> previousClock = FileExtend.localNow;

    public FileExtendTests()
    {
        FileExtend.persistentDataPath = folder.Path;
        FileExtend.localNow = () => frozenNow;
    }

    /// <summary>
    /// The static members are restored first, so FileExtend no longer points at the folder by the
    /// time it is disposed.
    /// </summary>
    public void Dispose()
    {
        FileExtend.persistentDataPath = previousFolder;
        FileExtend.localNow = previousClock;
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// SaveData takes the bare name and adds ".gd" itself; this is the resulting path for
    /// "GameData".
    /// </summary>
    private string SavePath => Path.Combine(folder.Path, "GameData.gd");

    [Fact]
    public void Loading_before_any_save_warns_and_gives_nothing()
    {
        Assert.Null(FileExtend.LoadData<SaveGame>("GameData"));

        // A missing save is a normal first start, so it is logged as a warning and not as an
        // error, and the load creates no file.
        Assert.Equal(new[] { "[LoadData] Error GameData NOT found" }, log.Lines(LogLevel.Warning));
        Assert.Empty(folder.Files());
    }

    [Fact]
    public void Save_then_load_gives_an_equal_graph_with_the_exact_log_lines()
    {
        var original = SaveGame.MakeFull();

        FileExtend.SaveData<SaveGame>("GameData", original);
        // The second save finds a file already there: it logs the clock's time and turns the first
        // file into the .bak, which the first save could not do.
        FileExtend.SaveData<SaveGame>("GameData", original);
        var copy = FileExtend.LoadData<SaveGame>("GameData");

        GraphAssert.Equal(original, copy);
        Assert.Equal(
            new[]
            {
                "[SaveData] Done: GameData\n" + SavePath,
                "[SaveData] Done: GameData " + frozenNow + "\n" + SavePath,
                "[LoadData] Done: GameData",
            },
            log.Lines(LogLevel.Info));
        Assert.Equal(new[] { "GameData.gd", "GameData.gd.bak" }, folder.Files());
    }

    [Fact]
    public void The_file_the_game_writes_is_read_by_the_classic_formatter()
    {
        var original = SaveGame.MakeFull();
        FileExtend.SaveData<SaveGame>("GameData", original);

        // Reading with PeerFormatter instead of LoadData means a mistake made alike in our writer
        // and reader cannot cancel itself out.
        var copy = (SaveGame)PeerFormatter.Deserialize(File.ReadAllBytes(SavePath));

        original.user.notSaved = 0;
        GraphAssert.Equal(original, copy);
    }

    [Fact]
    public void A_smaller_save_replaces_a_larger_one_whole_and_the_larger_one_becomes_the_backup()
    {
        // 200 units make this file far longer than the empty save that follows, so overwriting in
        // place without truncating would leave old bytes at the end.
        var large = new SaveGame { units = Enumerable.Range(0, 200).Select(i => new SaveUnit { id = "unit" + i }).ToList() };
        var small = new SaveGame();
        FileExtend.SaveData<SaveGame>("GameData", large);
        // Taken before the second save, since after it these bytes exist only in the backup.
        var largeBytes = File.ReadAllBytes(SavePath);

        FileExtend.SaveData<SaveGame>("GameData", small);

        using (var stream = new MemoryStream())
        {
            // Writing the same graph straight to memory gives the exact bytes the file must hold,
            // with no file handling involved.
            NrbfWriter.Write(stream, small);
            Assert.Equal(stream.ToArray(), File.ReadAllBytes(SavePath)); // no tail of the larger file left behind
        }
        Assert.Equal(largeBytes, File.ReadAllBytes(SavePath + AtomicFile.BackupSuffix));
        GraphAssert.Equal(small, FileExtend.LoadData<SaveGame>("GameData"));
    }

    /// <summary>
    /// Each case turns the bytes of a good save into a bad file. The first two ignore their input;
    /// the last drops a single byte, so a file whose data is all there but whose end record is
    /// missing must still count as damaged.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "garbage", _ => "not a save at all"u8.ToArray() },
        { "empty", _ => Array.Empty<byte>() },
        { "truncated", good => good[..(good.Length / 2)] },
        { "end record cut", good => good[..^1] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_moved_aside_and_the_backup_is_loaded(string what, Func<byte[], byte[]> damage)
    {
        // The second save pushes this one into the .bak, so "older" is what a recovery must return
        // and "newer" is what gets damaged.
        var older = new SaveGame { units = { new SaveUnit { id = "older" } } };
        FileExtend.SaveData<SaveGame>("GameData", older);
        FileExtend.SaveData<SaveGame>("GameData", new SaveGame { units = { new SaveUnit { id = "newer" } } });
        var damaged = damage(File.ReadAllBytes(SavePath));
        File.WriteAllBytes(SavePath, damaged);

        var loaded = FileExtend.LoadData<SaveGame>("GameData");

        GraphAssert.Equal(older, loaded);
        // Recovery still logs an error, so a player's lost progress leaves a trace even though the
        // load succeeds.
        Assert.Contains(log.Lines(LogLevel.Error), l => l.StartsWith("[LoadData]: Exception: GameData ", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".corrupt-1")); // kept for a look, not deleted: {what}
        // The load does not copy the backup over the save path; that path stays empty until the
        // next save.
        Assert.False(File.Exists(SavePath), what);

        // Closed before the next save: the backup is still the profile on the next start.
        GraphAssert.Equal(older, FileExtend.LoadData<SaveGame>("GameData"));
    }

    [Fact]
    public void With_no_good_copy_left_the_load_gives_nothing_and_keeps_both_files_aside()
    {
        // Neither file is a readable save, so the load has to try the main file, then the backup,
        // and give up on both.
        File.WriteAllBytes(SavePath, new byte[] { 1, 2, 3 });
        File.WriteAllBytes(SavePath + AtomicFile.BackupSuffix, new byte[] { 0, 1 });

        Assert.Null(FileExtend.LoadData<SaveGame>("GameData"));

        // One error for each file tried, both under the name the caller passed.
        Assert.Equal(2, log.Lines(LogLevel.Error).Count(l => l.StartsWith("[LoadData]: Exception: GameData ", StringComparison.Ordinal)));
        // The number is counted per file name, so both files end in -1 and neither overwrites the
        // other.
        Assert.Equal(new[] { "GameData.gd.bak.corrupt-1", "GameData.gd.corrupt-1" }, folder.Files());
    }

    [Fact]
    public void A_save_that_fails_half_way_leaves_the_old_file_intact()
    {
        FileExtend.SaveData<SaveGame>("GameData", SaveGame.MakeFull());
        var before = File.ReadAllBytes(SavePath);

        // SaveBrokenRoot fails only after its units have been written. SaveData catches that, so
        // the call returns normally and the failure shows only in the log.
        FileExtend.SaveData<SaveBrokenRoot>("GameData", new SaveBrokenRoot());

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(new[] { "GameData.gd" }, folder.Files()); // no temp file, no backup of a save that never happened
        var error = Assert.Single(log.Lines(LogLevel.Error));
        Assert.StartsWith("[SaveData] Exception: GameData ", error, StringComparison.Ordinal);
        GraphAssert.Equal(SaveGame.MakeFull(), FileExtend.LoadData<SaveGame>("GameData"));
    }

    [Fact]
    public void A_graph_deeper_than_the_reader_takes_is_refused_before_the_old_file_is_touched()
    {
        // A short chain of the same class puts a good file in place, whose bytes must outlive the
        // refused save.
        FileExtend.SaveData<SaveNode>("GameData", SaveNode.Chain(10));
        var before = File.ReadAllBytes(SavePath);

        // Chain(n) nests n nodes, so this is exactly one level over the limit.
        FileExtend.SaveData<SaveNode>("GameData", SaveNode.Chain(NrbfDepth.MaxDepth + 1));

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // No .bak either: the refusal comes before the step that would turn the old file into a
        // backup.
        Assert.Equal(new[] { "GameData.gd" }, folder.Files());
        var error = Assert.Single(log.Lines(LogLevel.Error));
        Assert.StartsWith("[SaveData] Exception: GameData ", error, StringComparison.Ordinal);
        // The word in the message tells the depth check apart from any other reason to refuse the
        // save.
        Assert.Contains("deep", error, StringComparison.Ordinal);

        // At the limit it is written and read back whole, not moved aside for the older backup.
        FileExtend.SaveData<SaveNode>("GameData", SaveNode.Chain(NrbfDepth.MaxDepth));
        var loaded = FileExtend.LoadData<SaveNode>("GameData")!;
        // Starts at 1 for the head, since the loop adds one for each link followed.
        var count = 1;
        for (var node = loaded; node.next is not null; node = node.next) count++;
        Assert.Equal(NrbfDepth.MaxDepth, count);
        // Still just the error from the refused save: neither the save at the limit nor its load
        // added another.
        Assert.Single(log.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_file_whose_root_is_another_class_is_moved_aside_and_the_backup_is_loaded()
    {
        // Saved twice so that a good backup exists before the main file is replaced by the unit's.
        var good = new SaveUser { id = "player" };
        FileExtend.SaveData<SaveUser>("GameData", good);
        FileExtend.SaveData<SaveUser>("GameData", new SaveUser { id = "player" });
        // Another file's content under this name: a unit shares "id" with the user record.
        File.Copy(Write("Other", new SaveUnit { id = "not a user" }), SavePath, overwrite: true);

        var loaded = FileExtend.LoadData<SaveUser>("GameData");

        // "not a user" here would mean the unit had been mapped onto SaveUser through the shared
        // member name.
        Assert.Equal("player", loaded!.id);
        Assert.True(File.Exists(SavePath + ".corrupt-1"));
        Assert.Contains(log.Lines(LogLevel.Error), l => l.StartsWith("[LoadData]: Exception: GameData ", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_named_pipe_at_the_save_path_is_refused_unopened_and_the_backup_is_loaded()
    {
        // The test relies on the mkfifo command, so on other systems it returns early and passes
        // without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        FileExtend.SaveData<SaveGame>("GameData", new SaveGame { units = { new SaveUnit { id = "kept" } } });
        // Moving the only save to the backup name frees the save path for the pipe and leaves one
        // good copy to fall back on.
        File.Move(SavePath, SavePath + AtomicFile.BackupSuffix);
        // Waits for mkfifo to exit, so the pipe exists before the load looks for it.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", SavePath)) mkfifo.WaitForExit();

        // Opening the pipe would block for ever; the guard only keeps this test from hanging if it does.
        var loaded = await Task.Run(() => FileExtend.LoadData<SaveGame>("GameData")).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("kept", loaded!.units[0].id);
        Assert.Contains(log.Lines(LogLevel.Error), l => l.Contains("named pipe", StringComparison.Ordinal));
        // The pipe itself is renamed aside like a damaged file, so it no longer stands in the way
        // of the next save.
        Assert.Contains("GameData.gd.corrupt-1", folder.Files());
    }

    [Fact]
    public void A_temporary_file_a_killed_save_left_is_removed_by_the_next_load()
    {
        FileExtend.SaveData<SaveGame>("GameData", SaveGame.MakeFull());
        // Stands for a save that stopped before its temporary file replaced the real one; the
        // content is junk, so reading it by mistake would show.
        File.WriteAllBytes(SavePath + AtomicFile.TempSuffix, new byte[] { 0, 1, 2 });

        GraphAssert.Equal(SaveGame.MakeFull(), FileExtend.LoadData<SaveGame>("GameData"));

        // A single save makes no backup, so once the temporary file is gone only the save itself
        // is left.
        Assert.Equal(new[] { "GameData.gd" }, folder.Files());
    }

    /// <summary>
    /// Saves under another name and returns the file's path. SaveData does not throw, so a failed
    /// save would only surface when the caller uses the missing file.
    /// </summary>
    private string Write(string name, object data)
    {
        FileExtend.SaveData<object>(name, data);
        return Path.Combine(folder.Path, name + ".gd");
    }

    [Theory]
    [InlineData("../GameData")]
    [InlineData("/tmp/GameData")]
    [InlineData("sub/GameData")]
    [InlineData("sub\\GameData")]
    [InlineData("..")]
    [InlineData("")]
    public void A_name_that_could_leave_the_data_folder_is_refused(string name)
    {
        // Where "../GameData" would land if the name were joined to the folder unchecked.
        var outside = Path.Combine(Path.GetDirectoryName(folder.Path)!, "GameData.gd");

        // All three calls must swallow the bad name: an exception from any of them would fail the
        // test here.
        FileExtend.SaveData<SaveGame>(name, new SaveGame());
        var loaded = FileExtend.LoadData<SaveGame>(name);
        FileExtend.DeleteData(name);

        Assert.Null(loaded);
        Assert.Empty(folder.Files());
        Assert.False(File.Exists(outside));
        Assert.Contains(log.Lines(LogLevel.Error), l => l.StartsWith("[SaveData] Exception: " + name + " ", StringComparison.Ordinal));
        Assert.Contains(log.Lines(LogLevel.Error), l => l.StartsWith("[LoadData]: Exception: " + name + " ", StringComparison.Ordinal));
        // The path helper itself does throw; SaveData and LoadData turn that kind of failure into
        // a log line.
        Assert.Throws<ArgumentException>(() => FileExtend.FileNameToPath(name));
    }

    [Fact]
    public void Without_a_data_folder_saves_and_loads_fail_quietly()
    {
        FileExtend.persistentDataPath = "";

        FileExtend.SaveData<SaveGame>("GameData", new SaveGame());
        Assert.Null(FileExtend.LoadData<SaveGame>("GameData"));

        // One error from the save and one from the load.
        Assert.Equal(2, log.Lines(LogLevel.Error).Count());
    }

    [Fact]
    public void Deleting_removes_the_save_and_its_backup_and_a_missing_file_is_no_event()
    {
        // DeleteFile takes a full path. With nothing there, it must log nothing at any level,
        // which is why the whole sink is checked.
        FileExtend.DeleteFile(FileExtend.FileNameToPath("GameData.gd"));
        Assert.Empty(log.Sink.Entries);

        // Two saves, so that there is a .bak for the deletion to remove as well.
        FileExtend.SaveData<SaveGame>("GameData", new SaveGame());
        FileExtend.SaveData<SaveGame>("GameData", new SaveGame());
        FileExtend.DeleteFile(FileExtend.FileNameToPath("GameData.gd"));
        Assert.Empty(folder.Files());

        FileExtend.SaveData<SaveGame>("Other", new SaveGame());
        // DeleteData takes the bare name, as SaveData does, where DeleteFile needs the path with
        // its extension.
        FileExtend.DeleteData("Other");
        Assert.Empty(folder.Files());
        // A backup left behind would be loaded here and bring the deleted save back.
        Assert.Null(FileExtend.LoadData<SaveGame>("GameData"));
    }

    [Fact]
    public void FileNameToPath_joins_under_the_data_folder()
    {
        // The helper adds no extension: the caller passes the whole file name.
        Assert.Equal(SavePath, FileExtend.FileNameToPath("GameData.gd"));
    }
}

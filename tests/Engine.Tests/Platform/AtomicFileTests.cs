/*
 * Replaces a file through AtomicFile.WriteAllBytes and checks what is on disk during and after the
 * save. The static AtomicFile.Step hook runs in the middle of a save with the name of the step
 * just done, so the first test can inspect the file and its backup at each stage. The second test
 * starts from leftovers of an interrupted save. Both work in a TempFolder owned by the test
 * instance.
 */
using System.Text;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    private string FilePath => temp.Combine("GameData.gd");

    public void Dispose()
    {
        // Step is static and would outlive this instance, so it is cleared before the folder its
        // callback reads is removed.
        AtomicFile.Step = null;
        temp.Dispose();
    }

    private static string? Text(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    [Fact]
    public void At_every_step_of_a_swap_the_file_and_its_backup_are_whole_and_the_folder_is_flushed_last()
    {
        File.WriteAllText(FilePath, "old");
        File.WriteAllText(FilePath + AtomicFile.BackupSuffix, "older");
        var seen = new List<string>();
        AtomicFile.Step = step =>
        {
            // Killed right here, the loader (file first, then backup) must still find a complete copy,
            // and the backup must never be missing while the file holds the previous save.
            var current = Text(FilePath);
            // The backup turns from "older" to "old" while the main file still holds "old"; only
            // then may "new" move in.
            var backup = Text(FilePath + AtomicFile.BackupSuffix);
            Assert.True(current is "old" or "new", $"after '{step}' the file holds {current ?? "nothing"}");
            Assert.True(backup is "older" or "old", $"after '{step}' the backup holds {backup ?? "nothing"}");
            seen.Add(step);
        };

        AtomicFile.WriteAllBytes(FilePath, Encoding.UTF8.GetBytes("new"));

        Assert.Equal(new[] { "written", "backup copied", "backup in place", "moved in", "folder flushed" }, seen);
        Assert.Equal("new", Text(FilePath));
        Assert.Equal("old", Text(FilePath + AtomicFile.BackupSuffix));
        // Exactly two names may remain, so a temporary file left by the swap fails here.
        Assert.Equal(new[] { "GameData.gd", "GameData.gd.bak" }, Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Temporary_files_a_killed_save_left_are_removed_by_the_next_save()
    {
        File.WriteAllText(FilePath, "old");
        File.WriteAllText(FilePath + AtomicFile.TempSuffix, "half a sa");
        File.WriteAllText(FilePath + AtomicFile.BackupSuffix + AtomicFile.TempSuffix, "ol");

        AtomicFile.WriteAllBytes(FilePath, Encoding.UTF8.GetBytes("new"));

        Assert.Equal("new", Text(FilePath));
        Assert.Equal("old", Text(FilePath + AtomicFile.BackupSuffix));
        Assert.False(File.Exists(FilePath + AtomicFile.TempSuffix));
        Assert.False(File.Exists(FilePath + AtomicFile.BackupSuffix + AtomicFile.TempSuffix));
    }
}

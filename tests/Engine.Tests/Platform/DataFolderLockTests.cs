/*
 * Checks that DataFolderLock gives a folder to one holder at a time and frees it on disposal. It
 * also covers a lock path already occupied by something that is not a regular file.
 */
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Only_one_holder_at_a_time_and_the_folder_is_free_again_once_released()
    {
        using (var first = DataFolderLock.TryAcquire(temp.Path, out var none))
        {
            Assert.NotNull(first);
            Assert.Null(none);
            // A refusal is a null result with a reason in the out parameter, not an exception.
            Assert.Null(DataFolderLock.TryAcquire(temp.Path, out var why));
            Assert.False(string.IsNullOrEmpty(why));
        }
        // The block above has disposed the first lock, so the folder can be taken again.
        using var again = DataFolderLock.TryAcquire(temp.Path, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_named_pipe_at_the_lock_name_is_kept_aside_and_the_lock_still_taken()
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = temp.Combine(DataFolderLock.FileName);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
        using var held = DataFolderLock.TryAcquire(temp.Path, out _);
        Assert.NotNull(held);
        Assert.Null(FileCheck.KindOf(path));
        // The pipe is renamed rather than deleted.
        Assert.Equal("it is a named pipe", FileCheck.KindOf(path + ".corrupt-1"));
    }
}

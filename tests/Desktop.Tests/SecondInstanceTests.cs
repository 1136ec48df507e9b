/*
 * Checks what a second game process leaves behind when it is started on a data folder whose lock
 * this test process holds.
 */
using HordeSquad.Engine.Platform;

namespace HordeSquad.Desktop.Tests;

/// <summary>A second game on a data folder in use says so and stops without touching the first one's files.</summary>
public sealed class SecondInstanceTests : IClassFixture<SecondInstanceRunFixture>
{
    private readonly SecondInstanceRunFixture run;

    public SecondInstanceTests(SecondInstanceRunFixture run) => this.run = run;

    [Fact]
    public void Says_the_game_is_already_running_with_the_folder_and_exits_leaving_the_save_in_progress_alone()
    {
        // Checked first, since without the lock the game would have had no reason to stop and the
        // checks below would prove nothing.
        Assert.True(SecondInstanceRunFixture.WasHeld, "the test could not take the folder's lock itself");
        Assert.Equal(Program.AlreadyRunning, run.ExitCode);
        Assert.Contains("already running", run.Output, StringComparison.Ordinal);
        Assert.Contains(run.DataPath, run.Output, StringComparison.Ordinal);
        // The temporary save must keep its exact text, so deleting, finishing or rewriting it
        // fails here.
        Assert.Equal(SecondInstanceRunFixture.InProgress, File.ReadAllText(Path.Combine(run.DataPath, "GameData.gd" + AtomicFile.TempSuffix)));
        Assert.False(File.Exists(Path.Combine(run.DataPath, "settings.json")), "the second game wrote settings");
        Assert.Null(run.Image);
    }
}

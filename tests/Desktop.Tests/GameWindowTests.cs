namespace HordeSquad.Desktop.Tests;

public class GameWindowTests : IClassFixture<GameRunFixture>, IClassFixture<HomeMergeScreenRunFixture>
{
    private readonly GameRunFixture run;
    private readonly HomeMergeScreenRunFixture merge;

    public GameWindowTests(GameRunFixture run, HomeMergeScreenRunFixture merge)
    {
        this.run = run;
        this.merge = merge;
    }

    private static bool Dark((int r, int g, int b, int a) p) => p.r < 70 && p.g < 70 && p.b < 70;
    private static bool Gold((int r, int g, int b, int a) p) => p.r > 200 && p.g > 140 && p.b < 110;
    private static bool Blue((int r, int g, int b, int a) p) => p.b > p.r + 50 && p.b > 150;

    [Fact]
    public void The_game_boots_to_home_with_the_room_and_no_merge_board_over_it()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        // The board waits for the merge screen: none of the nine locked tiles shows its padlock (the
        // room's gold star bubble may stand where one of them would be).
        var padlocks = Enumerable.Range(11, 9).Count(tile => BoardPixels.Count(run, tile, 0f, 0f, 0.3f, 0.3f, Gold) > 20);
        Assert.True(padlocks <= 1, $"{padlocks} padlocks of the board drawn over home");
        // The home screen's green play button below the room.
        var green = run.Count(run.Image!.Width / 2, run.Image.Height * 3 / 4, 100, 40, WindowRunFixture.Grassy);
        Assert.True(green > 4000, $"only {green} green pixels where the play button stands");
    }

    [Fact]
    public void The_squad_button_opens_the_merge_screen_over_the_board_of_the_saved_profile()
    {
        Assert.True(merge.ExitCode == 0, $"exit code {merge.ExitCode}\n{merge.Output}");
        Assert.NotNull(merge.Image);
        // The saved profile: its soldier on tile 0, nine empty tiles, tile 10 offered, the rest locked.
        var soldier = BoardPixels.Count(merge, 0, 0.2f, -0.05f, 0.3f, 0.35f, Dark);
        Assert.True(soldier > 30, $"only {soldier} dark pixels where the soldier stands");
        var offered = BoardPixels.Count(merge, 10, -0.55f, -0.3f, 0.12f, 0.12f, Blue);
        Assert.True(offered > 30, $"the offered tile is not blue ({offered} pixels)");
        for (var tile = 11; tile < 20; tile++)
        {
            var padlock = BoardPixels.Count(merge, tile, 0f, 0f, 0.3f, 0.3f, Gold);
            Assert.True(padlock > 20, $"tile {tile}: no padlock ({padlock} gold pixels)");
        }
    }

    [Fact]
    public void The_console_stays_quiet_and_the_log_file_keeps_every_line()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("[Warning]", run.ConsoleOutput, StringComparison.Ordinal);
        Assert.DoesNotContain("[Info]", run.ConsoleOutput, StringComparison.Ordinal);
        Assert.Contains("horde-squad.log", run.ConsoleOutput, StringComparison.Ordinal);
        // The start-up's own lines, warnings included, are all in the file.
        Assert.Contains("[Warning] [LoadData] Error GameData NOT found", run.LogText, StringComparison.Ordinal);
        Assert.Contains("[Info] [Host]", run.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_normal_quit_logs_no_warning_or_error()
    {
        Assert.Contains(WindowHost.QuitLine, run.LogText, StringComparison.Ordinal);
        Assert.Empty(run.ProblemsAfterQuit());
    }
}

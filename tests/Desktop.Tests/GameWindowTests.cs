namespace HordeSquad.Desktop.Tests;

public class GameWindowTests : IClassFixture<GameRunFixture>
{
    private readonly GameRunFixture run;

    public GameWindowTests(GameRunFixture run) => this.run = run;

    [Fact]
    public void The_game_boots_to_home_with_the_merge_board_over_the_squads_map()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        static bool Dark((int r, int g, int b, int a) p) => p.r < 70 && p.g < 70 && p.b < 70;
        static bool Gold((int r, int g, int b, int a) p) => p.r > 200 && p.g > 140 && p.b < 110;
        static bool Blue((int r, int g, int b, int a) p) => p.b > p.r + 50 && p.b > 150;
        // A new profile: the starter soldier on tile 0, nine empty tiles, tile 10 offered, the rest locked.
        var soldier = BoardPixels.Count(run, 0, 0.2f, -0.05f, 0.3f, 0.35f, Dark);
        Assert.True(soldier > 30, $"only {soldier} dark pixels where the starter soldier stands");
        var offered = BoardPixels.Count(run, 10, -0.55f, -0.3f, 0.12f, 0.12f, Blue);
        Assert.True(offered > 30, $"the offered tile is not blue ({offered} pixels)");
        for (var tile = 11; tile < 20; tile++)
        {
            var padlock = BoardPixels.Count(run, tile, 0f, 0f, 0.3f, 0.3f, Gold);
            Assert.True(padlock > 20, $"tile {tile}: no padlock ({padlock} gold pixels)");
        }
        // The home map still shows around the board: grass below it.
        var grass = run.Count(run.Image!.Width / 2, run.Image.Height * 3 / 4, 100, 40, WindowRunFixture.Grassy);
        Assert.True(grass > 4000, $"only {grass} grass pixels below the board");
    }
}

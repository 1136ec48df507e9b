using StbImageSharp;

namespace HordeSquad.Desktop.Tests;

/// <summary>The tutorial and three levels played by the game autopilot in the window, and the pictures of the screens it passed.</summary>
public sealed class AutoplayWindowTests : IClassFixture<AutoplayRunFixture>
{
    private readonly AutoplayRunFixture run;

    public AutoplayWindowTests(AutoplayRunFixture run) => this.run = run;

    [Fact]
    public void The_autoplay_wins_the_tutorial_and_three_levels_and_closes_the_window_itself()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("Autoplay done: 3 won, 0 lost", run.Output, StringComparison.Ordinal);
        Assert.Contains("next level 4", run.Output, StringComparison.Ordinal);
    }

    // Pictures of the screens in the order a new player meets them. The window's run paces itself on the
    // clock, so the coins (and with them the weapon upgrade and the shop) vary from run to run: those screens are not asked for.
    [Theory]
    [InlineData("home.squad")]
    [InlineData("tutorial.move")]
    [InlineData("tutorial.shoot")]
    [InlineData("tutorial.quest")]
    [InlineData("tutorial.buff")]
    [InlineData("battle-1")]
    [InlineData("result.next")]
    [InlineData("merge.buyRangedFree")]
    [InlineData("board.mergeFirstPair")]
    [InlineData("battle-2")]
    [InlineData("result.x5")]
    [InlineData("daily.claim")]
    [InlineData("spin.spin")]
    [InlineData("reward.claim")]
    [InlineData("merge.play")]
    [InlineData("battle-3")]
    public void Every_screen_passed_is_pictured_with_something_on_it(string press)
    {
        var image = run.Shot(press);
        Assert.Equal(run.Image!.Width, image.Width);
        // A screen a player can read has many colours; a blank, black or one-colour frame has a handful.
        Assert.True(Colours(image) > 200, $"{press}: only {Colours(image)} colours");
    }

    [Theory]
    [InlineData("tutorial.move")]
    [InlineData("tutorial.shoot")]
    [InlineData("tutorial.quest")]
    public void The_battle_dialogs_are_read_on_the_battle_not_under_the_loading_screen(string press)
    {
        var image = run.Shot(press);
        // The loading screen's backdrop is the title's dark blue-grey; the paused battle under its dimming layer shows the grass.
        var green = 0;
        for (var i = 0; i < image.Data.Length; i += 4)
            if (image.Data[i + 1] > image.Data[i] + 10 && image.Data[i + 1] > image.Data[i + 2] + 10) green++;
        Assert.True(green > image.Width * image.Height / 10, $"{press}: only {green} green pixels");
    }

    private static int Colours(ImageResult image)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 4 * 7) seen.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        return seen.Count;
    }
}

using System.Numerics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Game.Dev;
using HordeSquad.Game.Services.Sim;

namespace HordeSquad.Desktop.Tests;

/// <summary>The simulated ad in the real window: the placeholder covers the game screen, with its facts, countdown and close button readable.</summary>
public sealed class AdPlaceholderWindowTests : IClassFixture<AdPlaceholderRunFixture>
{
    private readonly AdPlaceholderRunFixture run;

    public AdPlaceholderWindowTests(AdPlaceholderRunFixture run) => this.run = run;

    private (int r, int g, int b) At(float x, float y)
    {
        var fit = Canvas.ScaleFor(run.Image!.Width, run.Image.Height, new Vector2(1080f, 1920f));
        var p = run.Pixel((int)(fit.Area.x + x * fit.Scale), (int)(fit.Area.y + y * fit.Scale));
        return (p.r, p.g, p.b);
    }

    private int CountIn(Rect r, Func<(int r, int g, int b), bool> match)
    {
        var n = 0;
        for (var y = r.y; y < r.yMax; y += 4)
            for (var x = r.x; x < r.xMax; x += 4)
                if (match(At(x, y))) n++;
        return n;
    }

    [Fact]
    public void The_placeholder_covers_the_screen_and_shows_its_facts_and_close_button()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        Directory.CreateDirectory(Path.GetDirectoryName(AdPlaceholderRunFixture.KeptCopy)!);
        File.Copy(run.ScreenshotPath, AdPlaceholderRunFixture.KeptCopy, overwrite: true);

        // The green battle button under it is dimmed to the blocker's dark blue.
        var button = AdPlaceholderScene.PlayButton;
        var under = At(button.x + 60, button.y + 90);
        Assert.True(under.r < 60 && under.g < 60 && under.b < 70, $"the screen's button shows through as {under}");

        // Gold title letters and white countdown digits on the card.
        var card = AdPlaceholder.CardRect;
        var gold = CountIn(new Rect(card.x, card.y + 40, card.width, 110), p => p.r > 200 && p.g is > 150 and < 230 && p.b < 100);
        Assert.True(gold > 20, $"only {gold} gold samples in the title");
        var digits = CountIn(new Rect(card.x + 300, card.y + 560, 300, 110), p => p.r > 220 && p.g > 220 && p.b > 220);
        Assert.True(digits > 10, $"only {digits} white samples in the countdown");

        // The close button is red.
        var close = AdPlaceholder.CloseRect;
        var red = At(close.x + 20, close.y + close.height - 25);
        Assert.True(red.r > 150 && red.g < 110, $"close button is {red}");

        // The banner strip lies under the overlay: still warmer than the dark blocker above it.
        var strip = At(40, 1920 - 30);
        var above = At(40, 1920 - 120);
        Assert.True(strip.r > above.r + 8 && strip.b <= above.b + 4, $"banner strip {strip} against {above}");
    }
}

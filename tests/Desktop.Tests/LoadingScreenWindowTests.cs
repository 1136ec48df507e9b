using HordeSquad.Engine.Rendering;

namespace HordeSquad.Desktop.Tests;

public class LoadingScreenWindowTests : IClassFixture<LoadingScreenRunFixture>
{
    // The status line: centre 440 reference pixels below the middle, 1000 x 110, at half scale in the start window.
    private const int StatusY = WindowHost.StartHeight / 2 + 220;
    private const int StatusHalfW = 250;
    private const int StatusHalfH = 28;

    private readonly LoadingScreenRunFixture runs;

    public LoadingScreenWindowTests(LoadingScreenRunFixture runs) => this.runs = runs;

    private static bool Ink((int r, int g, int b, int a) p) => p.r > 170 && p.g > 170 && p.b > 170;

    public static TheoryData<string> Languages => new() { "ja-JP", "ru-RU", "vi-VN" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_loading_screen_shows_its_status_line_in_the_players_language(string code)
    {
        var run = runs.Runs[code];
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        var ink = run.Count(WindowHost.StartWidth / 2, StatusY, StatusHalfW, StatusHalfH, Ink);
        Assert.True(ink > 300, $"{code}: the status line looks empty ({ink} light pixels)");
        // The bar's green fill is under it.
        var green = run.Count(WindowHost.StartWidth / 2, WindowHost.StartHeight / 2 + 280, 200, 10, p => p.g > p.r + 40 && p.g > p.b + 40);
        Assert.True(green > 200, $"{code}: no loading bar ({green} green pixels)");
        // A different line than the English one: the table of the language was used, not the fallback.
        var english = runs.Runs["en-UK"];
        var differing = 0;
        for (var y = StatusY - StatusHalfH; y <= StatusY + StatusHalfH; y++)
            for (var x = WindowHost.StartWidth / 2 - StatusHalfW; x <= WindowHost.StartWidth / 2 + StatusHalfW; x++)
                if (Ink(run.Pixel(x, y)) != Ink(english.Pixel(x, y))) differing++;
        Assert.True(differing > 300, $"{code}: the status line reads like the English one ({differing} pixels differ)");
    }
}

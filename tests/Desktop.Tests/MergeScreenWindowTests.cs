using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Meta;
using Reference = HordeSquad.Game.UI.RootCanvas;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// The merge screen in the real window: over the board's tiles stand the back and team buttons on
/// top, the five empty formation slots under the board, and the bar of yellow coin buttons with
/// their prices, the blue sort and merge buttons and the green play button.
/// </summary>
public sealed class MergeScreenWindowTests : IClassFixture<MergeScreenRunFixture>
{
    private readonly MergeScreenRunFixture run;

    public MergeScreenWindowTests(MergeScreenRunFixture run) => this.run = run;

    private int Count(Rect r, Func<(int r, int g, int b, int a), bool> ink) => run.CountOnCanvas(r, Reference.Reference, ink);

    private static int Area(Rect r, float share) => (int)(r.width * r.height * share / 4f);

    private static bool Yellow((int r, int g, int b, int a) p) => p.r > 220 && p.g > 160 && p.b < 120;
    private static bool Blue((int r, int g, int b, int a) p) => p.b > 200 && p.r < 120;
    private static bool Green((int r, int g, int b, int a) p) => p.g > 170 && p.r < 150 && p.b < 120;
    private static bool White((int r, int g, int b, int a) p) => p.r > 235 && p.g > 235 && p.b > 235;

    public static TheoryData<string> Buttons => new() { "ranged", "melee", "sort", "merge", "play", "back" };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_shows_its_colour_and_a_white_caption_or_icon(string which)
    {
        var (r, colour) = which switch
        {
            "ranged" => (MergeScreenLayout.BuyRanged, (Func<(int, int, int, int), bool>)Yellow),
            "melee" => (MergeScreenLayout.BuyMelee, Yellow),
            "sort" => (MergeScreenLayout.Sort, Blue),
            "merge" => (MergeScreenLayout.MergeAll, Blue),
            "play" => (MergeScreenLayout.Play, Green),
            _ => (MergeScreenLayout.Back, Blue),
        };
        var body = new Rect(r.x, r.y, r.width * 0.9f, r.height * 0.8f);
        Assert.True(Count(body, p => colour(p)) > Area(body, 0.35f), which + " button colour");
        Assert.True(Count(body, White) > 80, which + " button caption or icon");
    }

    [Fact]
    public void The_board_shows_between_the_top_buttons_and_the_formation_strip()
    {
        // Tile floors (cream) and the demo units stand in the middle band, which the screen leaves clear.
        var band = new Rect(0, 200, 1000, 600);
        Assert.True(Count(band, p => p.r > 200 && p.g > 190 && p.b > 150) > 2000, "the board's tiles behind the screen");
        var strip = MergeScreenLayout.StripSlot;
        for (var i = -2; i <= 2; i++)
        {
            var slot = new Rect(strip.x + i * MergeScreenLayout.StripStep, strip.y, strip.width * 0.8f, strip.height * 0.8f);
            Assert.True(Count(slot, p => p.r > 180 && p.g > 190 && p.b > 210) > Area(slot, 0.4f), "formation slot " + i);
            Assert.True(Count(slot, p => p.g > 150 && p.r < 120 && p.b < 120) > 100, "plus of formation slot " + i);
        }
    }
}

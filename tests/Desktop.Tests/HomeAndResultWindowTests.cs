/*
 * Checks screenshots of home, home after a won battle, the result screen and the settings pop-up
 * by counting pixels of an expected colour. The fixtures run the game and hold the images; the
 * tests only read them. Places are given as canvas rectangles taken from the views' own layout
 * constants, so a moved element moves its check too. Most thresholds are a share of the
 * rectangle's area in pixels, which keeps them valid at another window size.
 */
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Options;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Desktop.Tests;

public class HomeAndResultWindowTests : IClassFixture<HomeScreenRunFixture>, IClassFixture<HomeAfterBattleRunFixture>, IClassFixture<ResultScreenRunFixture>, IClassFixture<SettingsRunFixture>
{
    /// <summary>
    /// The canvas size that the rectangles below are measured in. Their x and y are the middle of
    /// the rectangle, counted from the middle of the canvas with y up.
    /// </summary>
    private static readonly System.Numerics.Vector2 Reference = RootCanvas.Reference;
    private readonly HomeScreenRunFixture home;
    private readonly HomeAfterBattleRunFixture after;
    private readonly ResultScreenRunFixture result;
    private readonly SettingsRunFixture settings;

    public HomeAndResultWindowTests(HomeScreenRunFixture home, HomeAfterBattleRunFixture after, ResultScreenRunFixture result, SettingsRunFixture settings)
    {
        this.home = home;
        this.after = after;
        this.result = result;
        this.settings = settings;
    }

    /// <summary>
    /// These colour tests use wide margins between channels, because smoothed edges and shading
    /// change the exact values.
    /// </summary>
    private static bool Yellow((int r, int g, int b, int a) p) => p.r > 200 && p.g > 150 && p.b < 110;
    private static bool Grey((int r, int g, int b, int a) p) => Math.Abs(p.r - p.g) < 20 && Math.Abs(p.g - p.b) < 25 && p.r > 110 && p.r < 220;
    private static bool Red((int r, int g, int b, int a) p) => p.r > 170 && p.g < 110 && p.b < 110;
    private static bool Green((int r, int g, int b, int a) p) => p.g > 150 && p.g > p.r + 50 && p.g > p.b + 50;
    private static bool Blue((int r, int g, int b, int a) p) => p.b > 170 && p.b > p.r + 60;
    private static bool Cream((int r, int g, int b, int a) p) => p.r > 235 && p.g > 220 && p.b > 190 && p.b < 245;
    /// <summary>
    /// Asks for only a slight lead of blue over red, as the slot is pale; the floor on green keeps
    /// dark bluish pixels out.
    /// </summary>
    private static bool SlotBlue((int r, int g, int b, int a) p) => p.b > p.r + 8 && p.g > 150;
    private static bool Ink((int r, int g, int b, int a) p) => p.r < 90 && p.g < 90 && p.b < 110;

    /// <summary>
    /// The middle of level marker i, counted from 0: marker 0 lies two spacings left of the centre,
    /// marker 2 on it and marker 4 two to the right.
    /// </summary>
    private static Rect Marker(int i) => new(-HomeScreenView.Spacing * 2 + i * HomeScreenView.Spacing, HomeScreenView.StripY, 80, 80);

    /// <summary>
    /// The rectangle's size in image pixels, each side rounded up by as much as one. At a scale of
    /// 0.5 an 80 x 80 marker gives 41 * 41 = 1681, so a third of it is 560.
    /// </summary>
    private static int Area(Rect r, WindowRunFixture run)
    {
        var fit = Engine.UI.Canvas.ScaleFor(run.Image!.Width, run.Image.Height, Reference);
        return (int)(r.width * fit.Scale + 1) * (int)(r.height * fit.Scale + 1);
    }

    [Fact]
    public void Home_shows_the_strip_of_levels_one_to_five_the_preview_and_the_buttons()
    {
        var first = Marker(0);
        Assert.True(home.CountOnCanvas(first, Reference, Yellow) > Area(first, home) / 3, "marker 1 is not the current level");
        // Markers 2 to 4 only: the first is the current level and the fifth has the boss colour.
        for (var i = 1; i < 4; i++)
            Assert.True(home.CountOnCanvas(Marker(i), Reference, Grey) > Area(Marker(i), home) / 3, $"marker {i + 1} is not locked");
        // A quarter is enough here, while the other markers need a third.
        Assert.True(home.CountOnCanvas(Marker(4), Reference, Red) > Area(Marker(4), home) / 4, "marker 5 is not the boss level");
        // One unit in the formation: the first slot shows it, the others stand hidden over the room.
        var slot = new Rect(-HomeScreenView.Spacing * 2, HomeScreenView.PreviewY, 120, 120);
        Assert.True(home.CountOnCanvas(slot, Reference, SlotBlue) > Area(slot, home) / 4, "the first preview slot is empty");
        // The third place lies in the middle of the row, at x 0.
        var third = new Rect(0, HomeScreenView.PreviewY, 120, 120);
        // Behind it the room and the board, in their warm colours, not a slot's pale blue.
        Assert.True(home.CountOnCanvas(third, Reference, p => !SlotBlue(p)) > Area(third, home) / 2, "an empty formation place shows a slot");
        Assert.True(home.CountOnCanvas(HomeScreenView.PlayRect, Reference, Green) > Area(HomeScreenView.PlayRect, home) / 3, "no play button");
        // The coin counter with its coin.
        Assert.True(home.Count(home.Image!.Width / 2, home.Image.Height / 2, home.Image.Width / 2, home.Image.Height / 2, Yellow) > 400, "no coin counter");
    }

    [Fact]
    public void Home_after_a_won_battle_looks_like_home_after_the_start_up_one_level_on()
    {
        // Green on marker 1 and yellow on marker 2 show that the win was counted and that home was
        // redrawn with it.
        Assert.True(after.CountOnCanvas(Marker(0), Reference, Green) > Area(Marker(0), after) / 3, "level 1 is not shown as passed");
        Assert.True(after.CountOnCanvas(Marker(1), Reference, Yellow) > Area(Marker(1), after) / 3, "level 2 is not the current level");
        // The room behind the screen (the board at home on its grass): the same view as after the start-up,
        // not the battle camera's last one.
        var fit = Engine.UI.Canvas.ScaleFor(home.Image!.Width, home.Image.Height, Reference);
        // Compares a band from 300 units above the middle to 150 below it, at the same pixel in
        // both images. This relies on both runs having the same window size.
        var differing = 0;
        var total = 0;
        for (var y = (int)(fit.Area.y + (Reference.Y / 2 - 300) * fit.Scale); y < (int)(fit.Area.y + (Reference.Y / 2 + 150) * fit.Scale); y++)
            for (var x = (int)(fit.Area.x + 90 * fit.Scale); x < (int)(fit.Area.x + 990 * fit.Scale); x++)
            {
                var a = home.Pixel(x, y);
                var b = after.Pixel(x, y);
                total++;
                // The three channel differences are added: 20 in each makes 60 and still passes as
                // equal, 21 in each makes 63 and counts.
                if (Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b) > 60) differing++;
            }
        // Up to a tenth may differ, so small changes in the scene pass, while a moved camera would
        // shift nearly the whole band.
        Assert.True(differing < total / 10, $"{differing} of {total} room pixels differ from the start-up home");
    }

    [Fact]
    public void Result_scene_shows_the_win_panel_with_the_wheel_the_amounts_and_next()
    {
        Assert.False(result.Output.Contains("no scene named", StringComparison.Ordinal), "the result scene must be registered");
        // A narrow upright strip 40 units in from the panel's left edge, where the plain card
        // shows beside the wheel and texts.
        var panel = new Rect(-ResultScreenView.PanelRect.width / 2 + 40, 0, 30, 400);
        Assert.True(result.CountOnCanvas(panel, Reference, Cream) > Area(panel, result) / 2, "no win panel");
        // The strip covers the last 16 units inside the wheel's right edge. The wheel's y is added
        // to the panel's because it is measured from the panel's middle.
        var rim = new Rect(ResultScreenView.WheelRect.width / 2 - 8, ResultScreenView.PanelRect.y + ResultScreenView.WheelRect.y, 16, 200);
        Assert.True(result.CountOnCanvas(rim, Reference, Yellow) > 20, "no wheel rim");
        // The reward, the multiply button and the next button lie 220, 380 and 540 units below the
        // panel's middle, so their rectangles follow the panel if it moves.
        var reward = new Rect(60, ResultScreenView.PanelRect.y - 220, 260, 100);
        Assert.True(result.CountOnCanvas(reward, Reference, Ink) > 150, "the plain reward is not written");
        var multiply = new Rect(0, ResultScreenView.PanelRect.y - 380, 560, 110);
        Assert.True(result.CountOnCanvas(multiply, Reference, Green) > Area(multiply, result) / 3, "no multiply button");
        var next = new Rect(0, ResultScreenView.PanelRect.y - 540, 360, 90);
        // This button must already be there when the screenshot is taken, so a shorter run could
        // fail here with the screen itself unchanged.
        Assert.True(result.CountOnCanvas(next, Reference, Blue) > Area(next, result) / 3, "no next button 4 s in");
        Assert.True(result.CountOnCanvas(ResultScreenView.LevelRect, Reference, Yellow) > 200, "no level label");
    }

    [Fact]
    public void Settings_arrow_switches_every_text_of_the_pop_up_to_the_next_language()
    {
        // Two separate runs of the pop-up, one without the arrow press and one with it.
        var before = settings.Before;
        var later = settings.After;
        Assert.Contains("[SettingsScene] ja-JP", later.Output, StringComparison.Ordinal);
        // Title and caption are found by their distance above the panel's middle.
        var title = new Rect(0, SettingsPopupView.PanelRect.y + 470, 600, 110);
        var caption = new Rect(-90, SettingsPopupView.PanelRect.y + 300, 380, 90);
        foreach (var r in new[] { title, caption })
        {
            // Both images must hold text first, or a blank one would pass the difference check
            // below.
            Assert.True(before.CountOnCanvas(r, Reference, Ink) > 100, "no text before the press");
            Assert.True(later.CountOnCanvas(r, Reference, Ink) > 100, "no text after the press");
            var fit = Engine.UI.Canvas.ScaleFor(before.Image!.Width, before.Image.Height, Reference);
            var differing = 0;
            // Turns the centred, y-up rectangle into image rows counted from the top: half the
            // canvas height minus r.y is its middle, and half its height to either side gives the
            // edges.
            for (var y = (int)(fit.Area.y + (Reference.Y / 2 - r.y - r.height / 2) * fit.Scale); y < (int)(fit.Area.y + (Reference.Y / 2 - r.y + r.height / 2) * fit.Scale); y++)
                for (var x = (int)(fit.Area.x + (Reference.X / 2 + r.x - r.width / 2) * fit.Scale); x < (int)(fit.Area.x + (Reference.X / 2 + r.x + r.width / 2) * fit.Scale); x++)
                    if (Ink(before.Pixel(x, y)) != Ink(later.Pixel(x, y))) differing++;
            // Counts pixels that are ink in one image only, so a change of background shade does
            // not matter but a change of letters does.
            Assert.True(differing > 150, $"the text reads the same after the press ({differing} pixels differ)");
        }
    }
}

/*
 * Checks one finished run of the pause-and-score scene by counting pixels of a given colour in
 * rectangles of its picture. Each test takes a rectangle, mostly from the scene's own layout,
 * gives Count a colour predicate and compares the result with a fixed floor or with a share of the
 * rectangle from Area. xUnit builds the run fixture once for the class, so the tests read the same
 * run and don't depend on their order.
 */
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Dev;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// The pause-and-score scene in the real window: the pause panel with its title and two buttons over the
/// dimmed field, the red high-score word above it, and the score and combo at the top under the dimming.
/// </summary>
public sealed class PauseScoreWindowTests : IClassFixture<PauseScoreRunFixture>
{
    private readonly PauseScoreRunFixture run;

    public PauseScoreWindowTests(PauseScoreRunFixture run) => this.run = run;

    /// <summary>Ink pixels in a reference rectangle (centre from the canvas centre, y up; size).</summary>
    private int Count(Rect r, Func<(int r, int g, int b, int a), bool> ink, float dx = 0, float dy = 0) =>
        run.CountOnCanvas(r, PauseScoreScene.Reference, ink, dx, dy);

    /// <summary>
    /// Least pixel count for a share of a rectangle, taking a quarter of its reference area: 60 by
    /// 400 at 0.8 gives 24000 * 0.8 / 4 = 4800.
    /// </summary>
    private static int Area(Rect r, float share) => (int)(r.width * r.height * share / 4f);

    [Fact]
    public void The_pause_panel_shows_its_title_and_both_buttons()
    {
        // The rectangles below are relative to the panel, so its position goes into Count as the
        // offset.
        var panel = PauseScoreScene.PanelRect;
        var body = new Rect(-320, 0, 60, 400);
        Assert.True(Count(body, p => p.r > 220 && p.g > 210 && p.b > 180, panel.x, panel.y) > Area(body, 0.8f), "cream panel body");
        var title = new Rect(0, 230, 500, 110);
        var titleInk = Count(title, p => p.r < 90 && p.g < 90, panel.x, panel.y);
        Assert.True(titleInk > 400, $"only {titleInk} dark title pixels");
        var green = Count(PauseScoreScene.ResumeRect, p => p.g > 150 && p.r < 140 && p.b < 120, panel.x, panel.y);
        var blue = Count(PauseScoreScene.BackRect, p => p.b > 180 && p.r < 120, panel.x, panel.y);
        Assert.True(green > Area(PauseScoreScene.ResumeRect, 0.5f) && blue > Area(PauseScoreScene.BackRect, 0.5f), $"buttons: {green} green, {blue} blue");
        // White labels on both buttons.
        var labels = Count(new Rect(0, 0, 300, 80), p => p.r > 230 && p.g > 230 && p.b > 230, panel.x + PauseScoreScene.ResumeRect.x, panel.y + PauseScoreScene.ResumeRect.y)
            + Count(new Rect(0, 0, 300, 80), p => p.r > 230 && p.g > 230 && p.b > 230, panel.x + PauseScoreScene.BackRect.x, panel.y + PauseScoreScene.BackRect.y);
        Assert.True(labels > 300, $"only {labels} white label pixels on the buttons");
    }

    [Fact]
    public void The_field_around_the_panel_is_dimmed()
    {
        var strip = new Rect(0, -850, 1000, 100);
        // Green must also stay below 110, so a field drawn at full brightness fails; the strip
        // needs about 1000 * 100 * 0.9 / 4 = 22500 such pixels.
        Assert.True(Count(strip, p => WindowRunFixture.Grassy(p) && p.g < 110) > Area(strip, 0.9f), "dimmed green field under the panel");
    }

    [Fact]
    public void The_high_score_word_stands_in_red_above_the_panel()
    {
        // The word's rectangle is measured from the canvas centre, not from the panel, so it takes
        // no offset.
        var red = Count(PauseScoreScene.WordRect, p => p.r > 200 && p.g < 90 && p.b < 90);
        Assert.True(red > 3000, $"only {red} red pixels where the word is");
    }

    [Fact]
    public void The_score_and_combo_show_at_the_top_under_the_dimming()
    {
        var value = new Rect(140, 0, 240, 120);
        // The brightness floor is low because the dimming darkens the digits; red close to blue
        // keeps out gold.
        var digits = Count(value, p => p.r > 90 && Math.Abs(p.r - p.b) < 25, PauseScoreScene.ScoreRect.x, PauseScoreScene.ScoreRect.y);
        Assert.True(digits > 150, $"only {digits} light digit pixels in the score");
        var combo = Count(PauseScoreScene.ComboRect, p => p.r > 90 && p.g > 70 && p.b < 60 && p.r > p.b + 50);
        Assert.True(combo > 60, $"only {combo} gold pixels in the combo");
    }
}

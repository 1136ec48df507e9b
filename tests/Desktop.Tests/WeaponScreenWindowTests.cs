/*
 * Checks the weapon screen by counting coloured pixels in rectangles of one shared window run.
 * Rectangles are centred on points measured from the canvas centre with y up, and the thresholds
 * are in window pixels.
 */
using HordeSquad.Engine.Rendering;
using Reference = HordeSquad.Game.UI.RootCanvas;

namespace HordeSquad.Desktop.Tests;

/// <summary>The weapon screen in the real window: the gold title, the cream preview with the top unit's model and the two yellow price buttons, and ten weapon rows.</summary>
public sealed class WeaponScreenWindowTests : IClassFixture<WeaponScreenRunFixture>
{
    private readonly WeaponScreenRunFixture run;

    public WeaponScreenWindowTests(WeaponScreenRunFixture run) => this.run = run;

    /// <summary>
    /// CountOnCanvas also checks the exit code and the image, so the tests need no such step of
    /// their own.
    /// </summary>
    private int Count(Rect r, Func<(int r, int g, int b, int a), bool> ink) => run.CountOnCanvas(r, Reference.Reference, ink);

    private static bool Cream((int r, int g, int b, int a) p) => p.r > 230 && p.g > 215 && p.b > 180;

    [Fact]
    public void The_preview_shows_the_model_and_both_price_buttons_on_a_cream_panel()
    {
        Assert.True(Count(new Rect(0, 820, 500, 100), p => p.r > 220 && p.g > 170 && p.b < 100) > 600, "gold title");
        Assert.True(Count(new Rect(-330, 420, 300, 60), Cream) > 3000, "cream preview panel");
        // The model has no fixed colour, so any visible pixel that is not cream counts.
        var model = Count(new Rect(0, 480, 300, 300), p => !Cream(p) && p.a > 0);
        Assert.True(model > 8000, $"only {model} model pixels in the preview");
        foreach (var x in new[] { -330f, 330f })
            Assert.True(Count(new Rect(x, 220, 260, 100), p => p.r > 220 && p.g > 160 && p.b < 120) > 3000, $"yellow price button at {x}");
    }

    [Fact]
    public void Ten_weapon_rows_stand_in_two_columns()
    {
        for (var row = 0; row < 5; row++)
            foreach (var x in new[] { -255f, 255f })
            {
                // Rows go down by 170, from -80 to -760; the strip checked lies 50 lower, so the
                // last is centred at -810.
                var y = -80 - row * 170;
                Assert.True(Count(new Rect(x + 40, y - 50, 250, 16), Cream) > 300, $"row at ({x}, {y})");
            }
    }
}

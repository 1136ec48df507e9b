using System.Text;
using FontStashSharp;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Dev;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// The sample canvas in the real window: every language line must draw every glyph, in the place its own
/// language's fonts put it, and no glyph may look like what the host draws for a character no face has.
/// Where each glyph lands comes from the same font chains the window uses, laid out here without a device.
/// </summary>
public sealed class SampleCanvasWindowTests : IClassFixture<SampleCanvasRunFixture>, IDisposable
{
    private readonly SampleCanvasRunFixture run;
    private readonly FontLibrary fonts;

    public SampleCanvasWindowTests(SampleCanvasRunFixture run)
    {
        this.run = run;
        // What the window has at start: the game's language is en-UK, the pinned keys are installed.
        fonts = FontLibrary.CreateDefault();
        LanguageFonts.InstallPinned(fonts);
        LanguageFonts.Apply(fonts, "en-UK");
    }

    public static TheoryData<int> LanguageRows()
    {
        var rows = new TheoryData<int>();
        for (var i = 0; i < SampleCanvasScene.Languages.Length; i++) rows.Add(i);
        return rows;
    }

    public void Dispose() => fonts.Dispose();

    private int Width => run.Image!.Width;
    private int Height => run.Image!.Height;

    private void AssertShot()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
    }

    /// <summary>A reference-pixel point (canvas top-left origin) as a window pixel.</summary>
    private (int x, int y) Screen(float x, float y)
    {
        var r = SampleCanvasScene.ToScreen(new Rect(x, y, 0, 0), Width, Height);
        return ((int)r.x, (int)r.y);
    }

    /// <summary>The glyphs of row <paramref name="row"/> where the window draws them (window pixels), and the line height.</summary>
    private (List<Glyph> Glyphs, int LineHeight) Layout(int row, string text, string font)
    {
        var rect = SampleCanvasScene.ToScreen(SampleCanvasScene.SampleRect(row), Width, Height);
        var system = fonts.Get(font);
        Assert.NotNull(system);
        var face = system!.GetFont(SampleCanvasScene.RowFontSize * SampleCanvasScene.ScreenScale(Width, Height));
        return (face.GetGlyphs(text.Normalize(NormalizationForm.FormC), new XnaVector2(rect.x, rect.y)), face.LineHeight);
    }

    private InkImage RowInk(int row)
    {
        // The dark panel just right of the longest line is the background every row is drawn on.
        var (x, y) = Screen(1000, SampleCanvasScene.SampleRect(row).center.Y);
        return new InkImage(run.Image!, run.Pixel(x, y));
    }

    /// <summary>The shape the host draws for a character no face has, read from the scene's row of private-use characters.</summary>
    private bool[,]? FallbackSignature(InkImage ink)
    {
        var (glyphs, lineHeight) = Layout(SampleCanvasScene.MissingRow, SampleCanvasScene.MissingText, FontKeys.Regular);
        var first = glyphs[0];
        // Framed like a glyph below when the fallback has a shape; a blank one is looked for in its whole advance.
        var cell = first.Bounds;
        if (cell.Width > 0 && cell.Height > 0) cell.Inflate(1, 1);
        else
            cell = new XnaRectangle(first.Bounds.X, (int)SampleCanvasScene.ToScreen(SampleCanvasScene.SampleRect(SampleCanvasScene.MissingRow), Width, Height).y,
                Math.Max(first.XAdvance, 4), lineHeight);
        return ink.Signature(cell);
    }

    [Theory]
    [MemberData(nameof(LanguageRows))]
    public void Each_language_line_draws_every_glyph_where_its_own_fonts_put_it(int row)
    {
        AssertShot();
        var (language, sample) = SampleCanvasScene.Languages[row];
        var ink = RowInk(row);
        var fallback = FallbackSignature(RowInk(SampleCanvasScene.MissingRow));
        var (glyphs, _) = Layout(row, sample, SampleCanvasScene.SampleFont(language));
        var drawn = 0;
        foreach (var g in glyphs)
        {
            if (Rune.TryCreate(g.Codepoint, out var rune) && Rune.IsWhiteSpace(rune)) continue;
            var what = $"{language}: U+{g.Codepoint:X4} '{char.ConvertFromUtf32(g.Codepoint)}'";
            Assert.True(g.Bounds.Width > 0 && g.Bounds.Height > 0, $"{what}: no face of the chain has it");
            var box = g.Bounds;
            box.Inflate(1, 1);
            var count = ink.Count(box);
            Assert.True(count >= 3 && count * 20 >= g.Bounds.Width * g.Bounds.Height,
                $"{what}: only {count} ink pixels in its {g.Bounds} (drawn elsewhere, in another face, or not at all)");
            Assert.False(InkImage.Alike(ink.Signature(box), fallback), $"{what} looks like the missing-glyph fallback");
            drawn++;
        }
        Assert.True(drawn >= 8, $"{language}: only {drawn} glyphs checked");
    }

    [Fact]
    public void The_missing_glyph_row_draws_the_fallback_the_layout_expects()
    {
        AssertShot();
        // FontStashSharp draws a character no face has as its default character, a space: the fallback is blank,
        // so "not the fallback" means "has ink". Should the host ever draw boxes instead, the signature catches those.
        var ink = RowInk(SampleCanvasScene.MissingRow);
        var (glyphs, lineHeight) = Layout(SampleCanvasScene.MissingRow, SampleCanvasScene.MissingText, FontKeys.Regular);
        Assert.Equal(SampleCanvasScene.MissingText.Length, glyphs.Count);
        var rect = SampleCanvasScene.ToScreen(SampleCanvasScene.SampleRect(SampleCanvasScene.MissingRow), Width, Height);
        var line = new XnaRectangle((int)rect.x, (int)rect.y, glyphs.Sum(g => Math.Max(g.XAdvance, g.Bounds.Width)) + 4, lineHeight);
        var blank = glyphs.All(g => g.Bounds.Width == 0 || g.Bounds.Height == 0);
        var count = ink.Count(line);
        Assert.True(blank == (count == 0), $"layout says the fallback is {(blank ? "blank" : "a box")}, the window drew {count} ink pixels");
        Assert.Equal(blank, FallbackSignature(ink) is null);
    }

    [Fact]
    public void Buttons_radial_ring_fill_bar_and_rich_text_are_drawn()
    {
        AssertShot();
        Directory.CreateDirectory(Path.GetDirectoryName(SampleCanvasRunFixture.KeptCopy)!);
        File.Copy(run.ScreenshotPath, SampleCanvasRunFixture.KeptCopy, overwrite: true);
        (int r, int g, int b) At(float x, float y)
        {
            var (sx, sy) = Screen(x, y);
            var p = run.Pixel(sx, sy);
            return (p.r, p.g, p.b);
        }
        // Button faces away from the label: left part of each button, below the gloss.
        var green = At(70 + 30, 160 + 80);
        var blue = At(395 + 30, 160 + 80);
        var red = At(720 + 30, 160 + 80);
        Assert.True(green.g > green.r + 40 && green.g > green.b + 40, $"green button is {green}");
        Assert.True(blue.b > blue.r + 60 && blue.b > blue.g, $"blue button is {blue}");
        Assert.True(red.r > red.g + 80 && red.r > red.b + 60, $"red button is {red}");

        // The ring sweeps 65 % clockwise from the top: gold on the right and bottom, the dimmed coin on the upper left.
        float Ring(params float[] degrees) => (float)degrees.Average(d =>
        {
            var a = d * MathF.PI / 180f;
            var p = At(180 + MathF.Sin(a) * 62, 428 - MathF.Cos(a) * 62);
            return p.r - p.b;
        });
        var gold = Ring(60, 90, 120, 150, 180);
        var dim = Ring(265, 290, 315, 340);
        Assert.True(gold > 120 && dim < 60, $"ring: red minus blue {gold:0} in the filled part, {dim:0} in the empty part");

        // The bar is filled 70 %: green at 30 % of its length, the dark track at 92 %.
        var full = At(336 + 668 * 0.3f, 360);
        var empty = At(336 + 668 * 0.92f, 360);
        Assert.True(full.g > full.r + 40 && full.g > 120, $"bar fill is {full}");
        Assert.True(empty.g < 80, $"bar track is {empty}");

        // The rich row has gold (#FFCC00) letters on the dark panel.
        var rect = SampleCanvasScene.ToScreen(SampleCanvasScene.SampleRect(SampleCanvasScene.RichRow), Width, Height);
        var goldPixels = 0;
        for (var y = (int)rect.y; y < (int)rect.yMax; y++)
            for (var x = (int)rect.x; x < (int)rect.xMax; x++)
            {
                var p = run.Pixel(x, y);
                if (p.r > 200 && p.g is > 150 and < 230 && p.b < 90) goldPixels++;
            }
        Assert.True(goldPixels > 30, $"only {goldPixels} gold pixels on the rich line");
    }
}

/*
 * Builds the developer sample canvas on a headless host and checks the draw records of its last
 * frame instead of pixels. DrawScene does the building, stepping and disposing and returns the
 * records, which each test then filters by kind, text or texture. Expected positions and sizes
 * come mostly from SampleCanvasScene's own layout members, so the tests tie that published layout
 * to what is really drawn. Tests with fixed sizes use 1080 by 1920, the reference size, where
 * layout units and pixels agree.
 */
using System.Numerics;
using System.Text;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;
using HordeSquad.Game.Dev;

namespace HordeSquad.Game.Tests.Data;

public sealed class SampleCanvasSceneTests
{
    private static IReadOnlyList<DrawRecord> DrawScene(int width, int height)
    {
        var host = new HeadlessHost(width: width, height: height);
        try
        {
            host.Do(SampleCanvasScene.Build);
            host.Step(2);
            // The frame is fetched before the finally block ends the host, and the tests read it
            // afterwards.
            return host.Draw.LastFrame;
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>
    /// Sprites are recognised by comparing texture references, so this has to yield the very
    /// texture object the scene draws with.
    /// </summary>
    private static Texture TextureOf(string sprite) => ContentRegistry.Sprites.Get(sprite).texture;

    // The window test finds each line by the scene's public layout, so the layout must be where the text really goes:
    // the window's own size, a letterboxed wide window and the reference size.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1400, 900)]
    [InlineData(1080, 1920)]
    public void Every_language_line_draws_where_the_layout_says_in_its_own_font(int width, int height)
    {
        var frame = DrawScene(width, height);
        var texts = frame.Where(d => d.Kind == DrawKind.Text).ToArray();
        var scale = SampleCanvasScene.ScreenScale(width, height);
        for (var i = 0; i < SampleCanvasScene.Languages.Length; i++)
        {
            var (language, sample) = SampleCanvasScene.Languages[i];
            // Text is drawn in composed form: an "e" followed by a combining acute accent arrives
            // as the single character "é". The sample must be normalised the same way or it would
            // not match.
            var runs = texts.Where(t => t.Text == sample.Normalize(NormalizationForm.FormC)).ToArray();
            Assert.True(runs.Length == 1, $"{language}: {runs.Length} runs of its sample");
            var run = runs[0];
            // The first check ties the run to the scene's own font choice; the second pins the key
            // itself, so a wrong mapping in the scene cannot vouch for itself.
            Assert.Equal(SampleCanvasScene.SampleFont(language), run.Font);
            Assert.Equal($"Regular-{language}", run.Font);
            Assert.Equal(SampleCanvasScene.RowFontSize * scale, run.Size, 3);
            var expected = SampleCanvasScene.ToScreen(SampleCanvasScene.SampleRect(i), width, height).min;
            Assert.True(Vector2.Distance(expected, run.TopLeft) < 0.01f, $"{language}: drawn at {run.TopLeft}, layout says {expected}");
            // The language's name is a separate run next to the sample and uses the common font,
            // whatever font the sample needs.
            Assert.Contains(texts, t => t.Text == language && t.Font == FontKeys.Regular);
        }
        var missing = Assert.Single(texts, t => t.Text == SampleCanvasScene.MissingText);
        Assert.Equal(SampleCanvasScene.ToScreen(SampleCanvasScene.SampleRect(SampleCanvasScene.MissingRow), width, height).min, missing.TopLeft);
    }

    [Fact]
    public void The_rich_line_draws_its_gold_and_big_spans()
    {
        var texts = DrawScene(1080, 1920).Where(d => d.Kind == DrawKind.Text).ToArray();
        // Each styled span is a text run of its own, so it can be found by its exact text.
        var gold = Assert.Single(texts, t => t.Text == "gold");
        Assert.Equal(Color.FromHex(0xFFCC00).r, gold.Color.r, 3);
        Assert.Equal(Color.FromHex(0xFFCC00).g, gold.Color.g, 3);
        Assert.Equal(Color.FromHex(0xFFCC00).b, gold.Color.b, 3);
        Assert.Equal(60f, Assert.Single(texts, t => t.Text == "big").Size, 3);
        // An angle bracket in any run would mean that a markup tag was drawn as text instead of
        // being applied.
        Assert.DoesNotContain(texts, t => t.Text is not null && t.Text.Contains('<'));
    }

    [Fact]
    public void Buttons_ring_bar_toggle_and_slider_are_drawn_with_their_skins()
    {
        var frame = DrawScene(1080, 1920);
        foreach (var skin in new[] { "ui/button/green", "ui/button/blue", "ui/button/red", "ui/panel", "ui/panel_dark", "ui/slot" })
            Assert.Contains(frame, d => d.Kind == DrawKind.Triangles && ReferenceEquals(d.Texture, TextureOf(skin)));
        foreach (var label in new[] { "Play", "Shop", "Quit" })
            Assert.Contains(frame, d => d.Kind == DrawKind.Text && d.Text == label && d.Font == FontKeys.Bold);

        // The dim coin is a plain quad, the bright one on top a radial sweep (its shape is the engine's own tests' business).
        var coins = frame.Where(d => ReferenceEquals(d.Texture, TextureOf("ui/coin"))).ToArray();
        // Records come in drawing order, so the first coin lies beneath the second.
        Assert.Equal(2, coins.Length);
        Assert.Equal(DrawKind.Quad, coins[0].Kind);
        Assert.Equal(DrawKind.Triangles, coins[1].Kind);

        // Filled horizontally: the bar's quad covers 70 % of its 668-pixel fill area.
        var bar = Assert.Single(frame, d => d.Kind == DrawKind.Quad && ReferenceEquals(d.Texture, TextureOf("ui/bar_fill")));
        // 70 % of 668 is 467.6 pixels, compared to one decimal. The slider's fill uses the same
        // texture but is drawn as triangles, so the draw kind is what tells the two apart.
        Assert.Equal(668f * SampleCanvasScene.BarFill, bar.BottomRight.X - bar.TopLeft.X, 1);

        Assert.Contains(frame, d => ReferenceEquals(d.Texture, TextureOf("ui/check")));
        // The slider's fill stops 30 % along its track, where the handle sits.
        var fill = Assert.Single(frame, d => d.Kind == DrawKind.Triangles && ReferenceEquals(d.Texture, TextureOf("ui/bar_fill")));
        var handle = Assert.Single(frame, d => d.Kind == DrawKind.Triangles && ReferenceEquals(d.Texture, TextureOf("ui/button/yellow")));
        // The mean of the handle's left and right edges is its centre, which must meet the right
        // end of the fill.
        Assert.Equal(fill.BottomRight.X, (handle.TopLeft.X + handle.BottomRight.X) / 2f, 1);
        // With the slider at 30 %, the fill is 652 × 0.3 = 195.6 pixels wide.
        Assert.Equal(652f * SampleCanvasScene.SliderValue, fill.BottomRight.X - fill.TopLeft.X, 1);
    }
}

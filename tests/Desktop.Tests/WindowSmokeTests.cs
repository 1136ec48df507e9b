/*
 * Checks one run of the desktop window through its exit code, its log and the screenshot it saved.
 * xUnit creates the fixture once for the class and hands it to every test, so the tests read the
 * same image and none of them may change it. Expected positions and colours are computed from the
 * constants of PlaceholderFrameLoop, so moving a shape in the scene moves the sampled spot with
 * it. The spot test compares single pixels, while the title test scans a band of rows, because
 * glyph edges are not known pixel by pixel.
 */
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Desktop.Tests;

public class WindowSmokeTests : IClassFixture<WindowRunFixture>
{
    private readonly WindowRunFixture run;

    public WindowSmokeTests(WindowRunFixture run) => this.run = run;

    [Fact]
    public void Runs_the_frames_and_saves_a_portrait_png()
    {
        // Checked first, with the run's output in the message, because a failed run would
        // otherwise show up only as a missing image.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        Assert.Equal((WindowHost.StartWidth, WindowHost.StartHeight), (run.Image!.Width, run.Image.Height));
        Assert.False(File.Exists(run.ScreenshotPath + ".tmp"), "temporary file left behind");
    }

    /// <summary>
    /// Expected result of drawing a straight-alpha colour over an opaque one: the alpha of the
    /// upper colour is the mix factor and the result is forced opaque. With alpha 0.5, an under
    /// value of 0 and an over value of 1 give 0.5.
    /// </summary>
    private static Color Blend(Color under, Color over) => Color.Lerp(under, over.WithAlpha(1), over.a);

    // Spots of the placeholder scene and the colour each must have; tolerance in 8-bit steps.
    public static TheoryData<string, int, int, Color, int> Spots()
    {
        var q = PlaceholderFrameLoop.TexturedQuad;
        var c = PlaceholderFrameLoop.ClipRect;
        var cq = PlaceholderFrameLoop.ClippedQuad;
        var bg = PlaceholderFrameLoop.Background;
        var bar = PlaceholderFrameLoop.ShadeBar;
        var inner = PlaceholderFrameLoop.InnerClipRect;
        var strip = PlaceholderFrameLoop.StripAfterInner;
        // Cuts a scene coordinate down to a whole pixel index. It serves rows as well as columns,
        // despite its name.
        int X(float v) => (int)v;
        return new TheoryData<string, int, int, Color, int>
        {
            { "background corner", 5, 5, bg, 1 },
            { "background low", 530, 950, bg, 1 },
            { "texture top-left", X(q.x + q.width * 0.25f), X(q.y + q.height * 0.25f), PlaceholderFrameLoop.Quadrants[0], 1 },
            { "texture top-right", X(q.x + q.width * 0.75f), X(q.y + q.height * 0.25f), PlaceholderFrameLoop.Quadrants[1], 1 },
            { "texture bottom-left", X(q.x + q.width * 0.25f), X(q.y + q.height * 0.75f), PlaceholderFrameLoop.Quadrants[2], 1 },
            { "texture bottom-right", X(q.x + q.width * 0.75f), X(q.y + q.height * 0.75f), PlaceholderFrameLoop.Quadrants[3], 1 },
            { "texture frame", X(q.x + 3), X(q.y + q.height * 0.5f), Color.white, 1 },
            { "rotated quad", X(PlaceholderFrameLoop.RotatedCentre.X), X(PlaceholderFrameLoop.RotatedCentre.Y), PlaceholderFrameLoop.RotatedColor, 1 },
            { "fan centre", X(PlaceholderFrameLoop.FanCentre.X), X(PlaceholderFrameLoop.FanCentre.Y), Color.white, 6 },
            // Half-transparent straight alpha over the background: wrong premultiplication shows here.
            { "half-transparent bar", X(bar.center.X), X(bar.center.Y), Blend(bg, PlaceholderFrameLoop.ShadeColor), 2 },
            { "inside the clip", X(c.center.X), X(c.center.Y), Color.yellow, 1 },
            { "clipped away above", X(c.center.X), X(cq.y + 10), bg, 1 },
            { "clipped away right", X(cq.xMax - 10), X(c.center.Y), bg, 1 },
            { "clipped away left", X(c.x - 5), X(c.center.Y), bg, 1 },
            // Nested clips intersect, and ending the inner one brings the outer one back, not the whole screen.
            { "both clips", X(inner.x + 20), X(inner.y + 10), PlaceholderFrameLoop.InnerColor, 1 },
            { "inner clip outside the outer", X(c.xMax + 20), X(inner.y + 10), bg, 1 },
            { "strip inside the outer clip", X(c.x + 20), X(strip.center.Y), Color.blue, 1 },
            { "strip outside the outer clip", X(c.xMax + 20), X(strip.center.Y), bg, 1 },
            // Red on the first frame, cyan later: still red means an edited texture was never uploaded again.
            { "re-uploaded texture", X(PlaceholderFrameLoop.LiveSwatch.center.X), X(PlaceholderFrameLoop.LiveSwatch.center.Y), Color.cyan, 1 },
        };
    }

    [Theory]
    [MemberData(nameof(Spots))]
    public void Screenshot_has_the_placeholder_pixels(string spot, int x, int y, Color expected, int tolerance)
    {
        Assert.NotNull(run.Image);
        var (r, g, b, a) = run.Pixel(x, y);
        var e = expected.ToRgba32();
        // Red sits in the lowest byte of the packed value, then green, then blue. The expected
        // alpha is left out because the saved image must be opaque whatever was drawn.
        var want = ((int)(e & 0xFF), (int)((e >> 8) & 0xFF), (int)((e >> 16) & 0xFF));
        // The tolerance holds per channel, not for the sum: with tolerance 1, being off by one in
        // all three channels still passes.
        var ok = Math.Abs(r - want.Item1) <= tolerance && Math.Abs(g - want.Item2) <= tolerance && Math.Abs(b - want.Item3) <= tolerance;
        Assert.True(ok, $"{spot} at ({x},{y}): got {(r, g, b)}, want {want}");
        Assert.Equal(255, a);
    }

    [Fact]
    public void Title_text_is_drawn_and_centred()
    {
        Assert.NotNull(run.Image);
        // The band is one and a half times the font size, 96 rows for 64 px text, which leaves
        // room for descenders.
        int top = (int)PlaceholderFrameLoop.TitleTop, bottom = top + (int)(PlaceholderFrameLoop.TitleSize * 1.5f);
        // Both extremes start outside the image so that the first bright pixel replaces them. If
        // no pixel is bright they keep these values, but the count check fails before they are
        // used.
        int bright = 0, minX = int.MaxValue, maxX = -1;
        for (var y = top; y < bottom; y++)
            for (var x = 0; x < run.Image!.Width; x++)
            {
                var (r, g, b, _) = run.Pixel(x, y);
                // A pixel counts as text only when all three channels reach 200, so dim
                // antialiased edges and coloured shapes are ignored.
                if (r < 200 || g < 200 || b < 200) continue;
                bright++;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
            }
        // Bold 64 px "Horde Squad" covers a few thousand white pixels; an empty or boxed line would not.
        Assert.InRange(bright, 1500, 20000);
        // Midpoint between the outermost bright columns, not an average over the pixels, so
        // heavier letters on one side do not shift it. Being up to 8 pixels off is accepted.
        var centre = (minX + maxX) / 2f;
        Assert.InRange(centre, WindowHost.StartWidth / 2f - 8, WindowHost.StartWidth / 2f + 8);
        // Nothing above the line box: the text starts at its top-left corner, it does not hang above it.
        for (var x = 0; x < run.Image!.Width; x++)
        {
            var (r, g, b, _) = run.Pixel(x, top - 2);
            Assert.False(r > 200 && g > 200 && b > 200, $"text pixel above the line at x={x}");
        }
    }
}

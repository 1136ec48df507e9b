using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Desktop.Tests;

/// <summary>What a player sees of the simulated banner: the yellow strip across the top of the portrait canvas.</summary>
internal static class BannerChecks
{
    /// <summary>The canvas the banner and the screens are laid out on.</summary>
    public static readonly Vector2 Reference = new(1080f, 1920f);

    /// <summary>The strip's height, reference pixels.</summary>
    public const float StripHeight = 68f;

    /// <summary>The strip's yellow.</summary>
    public static bool StripYellow((int r, int g, int b, int a) p) => p.r > 200 && p.g > 160 && p.b < 110;

    /// <summary>The strip, inset a little from its edges (centre from the canvas centre, y up).</summary>
    public static Rect Strip => new(0, Reference.Y / 2f - StripHeight / 2f, Reference.X - 40f, StripHeight - 16f);

    /// <summary>Asserts the strip covers the top of the canvas with its label on it.</summary>
    public static void AssertStripOnTop(WindowRunFixture run)
    {
        var r = Strip;
        var yellow = run.CountOnCanvas(r, Reference, StripYellow);
        var area = r.width * r.height * Fit(run);
        Assert.True(yellow > 0.8 * area, $"only {yellow} of about {area:0} pixels of the top strip are banner yellow");
        var ink = run.CountOnCanvas(new Rect(0, r.y, 300f, 40f), Reference, p => p.r < 90 && p.g < 80);
        Assert.True(ink > 20, $"no label on the banner strip ({ink} dark pixels)");
        // Just below the strip the screen shows again: the strip is no taller than the banner.
        var below = run.CountOnCanvas(new Rect(0, Reference.Y / 2f - StripHeight - 14f, Reference.X - 40f, 12f), Reference, StripYellow);
        Assert.True(below < 0.2 * (Reference.X - 40f) * 12f * Fit(run), $"{below} yellow pixels below the strip");
    }

    public static double Fit(WindowRunFixture run) => Math.Pow(Engine.UI.Core.Canvas.ScaleFor(run.Image!.Width, run.Image.Height, Reference).Scale, 2);
}

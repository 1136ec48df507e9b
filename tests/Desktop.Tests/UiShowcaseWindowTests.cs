/*
 * Checks the finished showcase by sampling pixels from one shared window run, which the class
 * fixture starts once for all the tests here. Positions are given in reference units from the
 * canvas centre with y up, and At turns them into window pixels, so the checks follow the window's
 * size. AssertShot comes first in each test because the pixel helpers need an image. One test also
 * compares the picture the game saved itself with the window's screenshot.
 */
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Game.Dev;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// The showcase in the real window: the screen has slid in, its inner panel has faded in, the notice
/// toast hangs under the top edge with its text, and the pop-up is on top with its title.
/// </summary>
public sealed class UiShowcaseWindowTests : IClassFixture<UiShowcaseRunFixture>
{
    private readonly UiShowcaseRunFixture run;

    public UiShowcaseWindowTests(UiShowcaseRunFixture run) => this.run = run;

    /// <summary>
    /// Adds half the reference size to move the origin from the centre to the top left corner, and
    /// subtracts refY because image rows grow downwards. The point (0, 0) therefore lands in the
    /// middle of the fitted area.
    /// </summary>
    private (int x, int y) At(float refX, float refY)
    {
        var fit = Canvas.ScaleFor(run.Image!.Width, run.Image.Height, UiShowcaseScene.Reference);
        return ((int)(fit.Area.x + (UiShowcaseScene.Reference.X / 2 + refX) * fit.Scale), (int)(fit.Area.y + (UiShowcaseScene.Reference.Y / 2 - refY) * fit.Scale));
    }

    private static bool Cream((int r, int g, int b, int a) p) => p.r > 200 && p.g > 190 && p.b > 150;

    /// <summary>
    /// The blue limit is looser than the others so that navy passes as dark; tests that need navy
    /// and not black also ask for a minimum of blue.
    /// </summary>
    private static bool Dark((int r, int g, int b, int a) p) => p.r < 90 && p.g < 100 && p.b < 130;

    private (int r, int g, int b, int a) Pixel(float refX, float refY)
    {
        var (x, y) = At(refX, refY);
        return run.Pixel(x, y);
    }

    /// <summary>Pixels in the reference rectangle (centre, size) that satisfy <paramref name="ink"/>.</summary>
    private int Count(float cx, float cy, float w, float h, Func<(int r, int g, int b, int a), bool> ink)
    {
        // With y up, the top left corner is at cy + h / 2. The right and bottom edges are left out
        // of the loops, and nothing is clipped, so the rectangle must lie inside the image.
        var (x0, y0) = At(cx - w / 2, cy + h / 2);
        var (x1, y1) = At(cx + w / 2, cy - h / 2);
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (ink(run.Pixel(x, y))) n++;
        return n;
    }

    private void AssertShot()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
    }

    [Fact]
    public void The_screen_has_slid_in_to_the_middle_with_its_inner_panel()
    {
        AssertShot();
        // ScreenRect is used by its centre, so y - height / 2 is the bottom edge: 40 units above
        // it is frame, 40 below it is background.
        var screen = UiShowcaseScene.ScreenRect;
        // The cream frame just above the screen's bottom edge, and the background below it.
        Assert.True(Cream(Pixel(0, screen.y - screen.height / 2 + 40)), $"screen frame {Pixel(0, screen.y - screen.height / 2 + 40)}");
        Assert.True(Dark(Pixel(0, screen.y - screen.height / 2 - 40)), "background under the screen");
        // The inner panel, faded in after the screen: dark blue, not the cream frame.
        var inner = Pixel(-300, -500);
        Assert.True(inner.b > 70 && inner.b < 140 && inner.r < 90, $"inner panel {inner}");
    }

    [Fact]
    public void The_popup_is_on_top_with_its_title()
    {
        AssertShot();
        var popup = UiShowcaseScene.PopupRect;
        Assert.True(Cream(Pixel(popup.x - popup.width / 2 + 40, popup.y)), "the pop-up's body over the dark inner panel");
        var titleInk = Count(popup.x, popup.y + 200, 600, 90, p => p.r < 90 && p.g < 90);
        Assert.True(titleInk > 150, $"only {titleInk} dark title pixels on the pop-up");
        var buttons = Count(popup.x + 180, popup.y - 180, 280, 100, p => p.g > 150 && p.r < 140 && p.b < 120);
        Assert.True(buttons > 500, $"only {buttons} green pixels where the confirm button is");
    }

    [Fact]
    public void The_frame_the_game_captured_and_saved_matches_the_window()
    {
        AssertShot();
        var path = Path.Combine(run.Folder, "data", "horde_squad.png");
        Assert.True(File.Exists(path), "no screenshot in the data folder\n" + run.Output);
        var saved = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(path), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        // The sizes must match before the loop, which uses one byte index for both pictures.
        Assert.Equal((run.Image!.Width, run.Image.Height), (saved.Width, saved.Height));
        // Everything had settled by the capture: the two pictures agree almost everywhere.
        var differ = 0;
        // Steps over four bytes a pixel and sums the red, green and blue differences, leaving
        // alpha out. A sum of 30 is still accepted, and fewer than one pixel in a hundred may
        // exceed it.
        for (var i = 0; i < saved.Data.Length; i += 4)
            if (Math.Abs(saved.Data[i] - run.Image.Data[i]) + Math.Abs(saved.Data[i + 1] - run.Image.Data[i + 1]) + Math.Abs(saved.Data[i + 2] - run.Image.Data[i + 2]) > 30) differ++;
        Assert.True(differ < saved.Width * saved.Height / 100, $"{differ} pixels differ between the capture and the window");
        var (x, y) = At(UiShowcaseScene.PopupRect.x - UiShowcaseScene.PopupRect.width / 2 + 40, 0);
        var i0 = (y * saved.Width + x) * 4;
        Assert.True(Cream((saved.Data[i0], saved.Data[i0 + 1], saved.Data[i0 + 2], 255)), "the pop-up is in the capture");
    }

    [Fact]
    public void The_notice_toast_hangs_under_the_top_edge_with_its_text()
    {
        AssertShot();
        // The top edge is at half the reference height, so going down by half the toast's depth
        // gives the middle of the banner.
        var top = UiShowcaseScene.Reference.Y / 2 - UiShowcaseScene.ToastDepth / 2;
        var white = Count(60, top, 600, 100, p => p.r > 220 && p.g > 220 && p.b > 220);
        Assert.True(white > 150, $"only {white} white text pixels in the toast banner");
        var banner = Pixel(-200, top + 40);
        Assert.True(Dark(banner) && banner.b > 60, $"banner background {banner}");
    }
}

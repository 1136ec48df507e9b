/*
 * Pins how reference units of the canvas map to window pixels. Two tests call Canvas.ScaleFor
 * directly; the others build a UIScene and check that drawing, point conversion and raycasts
 * follow the same scale. Canvas y points up from the centre and screen y points down from the top,
 * so expected screen positions subtract y.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.Tests.UI;

public class CanvasScaleTests
{
    /// <summary>
    /// The scale is the smaller of w / 1080 and h / 1920, and the offset is half of the room left
    /// over. At 1920 x 1080 the scale is 0.5625, the area is 607.5 wide and x is (1920 - 607.5) / 2
    /// = 656.25. The 0 x 0 row gives the numbers of a 1 x 1 window.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1080, 2340, 1f, 0f, 210f)] // taller phone: bars above and below
    [InlineData(2160, 1920, 1f, 540f, 0f)] // wide window: bars left and right
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)] // landscape desktop
    [InlineData(0, 0, 1f / 1920f, 0.21875f, 0f)] // a minimised window never divides by zero
    public void Reference_resolution_fits_uniformly_with_letterboxing(int w, int h, float scale, float x, float y)
    {
        var fit = Canvas.ScaleFor(w, h, new Vector2(1080, 1920));
        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(x, fit.Area.x, 2);
        Assert.Equal(y, fit.Area.y, 2);
        Assert.Equal(new Vector2(1080, 1920), fit.CanvasSize);
    }

    [Fact]
    public void Match_mode_grows_the_canvas_instead()
    {
        // A match of 0 follows the width alone: the scale is 1080 / 1080 = 1, and the canvas
        // height becomes 2340 / 1 instead of leaving bars.
        var fit = Canvas.ScaleFor(1080, 2340, new Vector2(1080, 1920), CanvasScaleMode.MatchWidthOrHeight, 0f);
        Assert.Equal(1f, fit.Scale, 4);
        Assert.Equal(new Vector2(1080, 2340), fit.CanvasSize);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 2340)]
    [InlineData(540, 960)]
    public void A_full_canvas_image_fills_exactly_the_letterboxed_area(int w, int h)
    {
        using var ui = new UIScene(w, h);
        var image = ui.Add<Image>("bg", Vector2.Zero, Vector2.Zero);
        // With the anchors on opposite corners and a size of zero, the image's rectangle is the
        // canvas itself.
        image.rectTransform.anchorMin = Vector2.Zero;
        image.rectTransform.anchorMax = Vector2.One;
        ui.Host.Step();

        var area = Canvas.ScaleFor(w, h, ui.Canvas.referenceResolution).Area;
        var quad = Assert.Single(ui.Frame, r => r.Kind == DrawKind.Quad);
        Assert.Equal(area.min, quad.TopLeft);
        Assert.Equal(area.max, quad.BottomRight);
        Assert.Equal(new Vector2(w, h), new Vector2(ui.Host.Draw.Size.Width, ui.Host.Draw.Size.Height));
        var clipped = ui.Frame.Any(r => r.Kind == DrawKind.PushClip && r.Source == area);
        // The clip is pushed only when bars exist; 540 x 960 has the reference proportions, so
        // that row expects none.
        Assert.Equal(area.width < w || area.height < h, clipped);
    }

    [Fact]
    public void Screen_and_canvas_points_convert_both_ways_through_the_scale()
    {
        using var ui = new UIScene(1920, 1080);
        var rt = ui.Add<Image>("panel", new Vector2(100, -200), new Vector2(300, 100)).rectTransform;
        var screen = rt.LocalToScreenPoint(new Vector2(10, 20));
        // Canvas centre is the window centre; 0.5625 screen pixels per reference pixel, y flipped.
        Assert.Equal(960 + (100 + 10) * 0.5625f, screen.X, 3);
        Assert.Equal(540 - (-200 + 20) * 0.5625f, screen.Y, 3);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screen, null, out var back));
        Assert.Equal(10f, back.X, 3);
        Assert.Equal(20f, back.Y, 3);
        Assert.True(rt.ContainsScreenPoint(screen));
        Assert.False(rt.ContainsScreenPoint(new Vector2(0, 0)));
    }

    [Fact]
    public void Depth_draws_and_hits_at_the_apparent_scale()
    {
        // Both values fit 1000 / (1000 + z): 1000 / 500 = 2 and 1000 / 2000 = 0.5.
        Assert.Equal(2f, UIMath.DepthScale(-500f));
        Assert.Equal(0.5f, UIMath.DepthScale(1000f));
        using var ui = new UIScene();
        var image = ui.Add<Image>("card", Vector2.Zero, new Vector2(100, 100));
        var lp = image.transform.localPosition;
        image.transform.localPosition = new Vector3(lp.X, lp.Y, -500f);
        ui.Host.Step();

        var quad = Assert.Single(ui.Frame, r => r.Kind == DrawKind.Quad);
        Assert.Equal(new Vector2(540 - 100, 960 - 100), quad.TopLeft);
        Assert.Equal(new Vector2(540 + 100, 960 + 100), quad.BottomRight);
        // 90 pixels from the centre is outside the unscaled half width of 50 but inside the
        // doubled one of 100, so a hit here proves that raycasts use the depth scale too.
        Assert.Same(image, ui.Host.Do(() => EventSystem.current.Raycast(new Vector2(540 + 90, 960))));
        Assert.Equal(Vector2.Zero, image.rectTransform.anchoredPosition); // depth leaves the layout alone
    }
}

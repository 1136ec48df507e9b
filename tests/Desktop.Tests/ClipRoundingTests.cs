/*
 * Pins how float clip rectangles become whole-pixel scissor rectangles: ordinary ones round to the
 * nearest pixel, while a zero, negative or NaN width gives an all-zero rectangle.
 */
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Desktop.Tests;

public class ClipRoundingTests
{
    // clip in float pixels -> scissor x, y, w, h
    [Theory]
    [InlineData(10f, 20f, 30f, 40f, 10, 20, 30, 40)]
    [InlineData(10.4f, 20.6f, 30f, 40f, 10, 21, 30, 40)]
    [InlineData(-20f, -20f, 50f, 50f, -20, -20, 50, 50)] // off-screen part is cut by the intersect with the screen
    [InlineData(5f, 5f, 0f, 10f, 0, 0, 0, 0)]
    [InlineData(5f, 5f, -3f, 10f, 0, 0, 0, 0)]
    [InlineData(5f, 5f, float.NaN, 10f, 0, 0, 0, 0)]
    public void Clips_round_to_whole_pixels(float x, float y, float w, float h, int rx, int ry, int rw, int rh)
    {
        var r = MonoGameDrawSink.ToPixels(new Rect(x, y, w, h));
        Assert.Equal((rx, ry, rw, rh), (r.X, r.Y, r.Width, r.Height));
    }

    /// <summary>
    /// Both clips share the edge at 10.3, which must round to the same column from either side;
    /// otherwise neighbouring clipped areas would overlap or leave a line undrawn.
    /// </summary>
    [Fact]
    public void Touching_clips_neither_overlap_nor_leave_a_gap()
    {
        var left = MonoGameDrawSink.ToPixels(new Rect(0, 0, 10.3f, 5));
        var right = MonoGameDrawSink.ToPixels(new Rect(10.3f, 0, 10, 5));
        Assert.Equal(left.Right, right.Left);
    }
}

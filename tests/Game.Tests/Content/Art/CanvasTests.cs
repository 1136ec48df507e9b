/*
 * Tests the software canvas that paints the art, along with the outline filter and the sprite
 * helpers that set pivots. Simple shapes are drawn on small canvases, then single pixels and the
 * total painted area are compared with values worked out by hand. Canvas y grows downwards, which
 * matters for the rotation and pivot cases.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Tests.Content.Art;

// Touches no process-wide state: runs beside the shared queue.
[Collection(nameof(CanvasTests))]
public class CanvasTests
{
    private static float Alpha(Canvas c, int x, int y) => c.Texture.GetPixel(x, y).a;

    /// <summary>
    /// Alpha is the top byte of a packed pixel. Summing it as a fraction gives the painted area in
    /// pixels, with soft edge pixels counting in part.
    /// </summary>
    private static float Coverage(Canvas c) => c.Texture.Pixels.Sum(p => (p >> 24) / 255f);

    [Fact]
    public void A_circle_covers_its_area_with_soft_edges_only_at_the_rim()
    {
        var c = Canvas.Create("t", 64, 64);
        c.FillCircle(new Vector2(32, 32), 20, Color.white);

        Assert.Equal(1f, Alpha(c, 32, 32));
        Assert.Equal(0f, Alpha(c, 2, 2));
        // The expected area is pi * 20 * 20, about 1257 pixels, with 3 pixels of room for edge
        // rounding.
        Assert.InRange(Coverage(c), MathF.PI * 400 - 3, MathF.PI * 400 + 3);
        // The rim is anti-aliased: some pixels are neither empty nor full.
        Assert.Contains(c.Texture.Pixels, p => p >> 24 is > 0 and < 255);
    }

    [Fact]
    public void Transforms_move_turn_and_scale_the_shapes()
    {
        var c = Canvas.Create("t", 64, 64);
        // The call made last acts on the shape first. The local point (10, 0) is scaled to (20,
        // 0), turned to (0, 20) and moved to (40, 40); another order would put the bar elsewhere.
        c.Translate(40, 20);
        c.Rotate(90);
        c.Scale(2);
        // A 10 x 2 bar along local +x becomes a 4 x 20 bar pointing down from (40, 20).
        c.FillRect(0, -1, 10, 2, Color.white);

        Assert.Equal(1f, Alpha(c, 40, 35));
        // This pixel would be covered if the bar had not been turned.
        Assert.Equal(0f, Alpha(c, 50, 21));
        Assert.InRange(Coverage(c), 78, 82);
    }

    [Theory]
    [InlineData(BlendMode.Normal, 1f, 1f)]
    [InlineData(BlendMode.Atop, 1f, 0f)]
    [InlineData(BlendMode.Erase, 0f, 0f)]
    [InlineData(BlendMode.Behind, 1f, 1f)]
    public void Blend_modes_decide_where_paint_lands(BlendMode mode, float alphaOnShape, float alphaOnEmpty)
    {
        var c = Canvas.Create("t", 20, 10);
        // Blue fills the left half and the right half stays empty, so one red stroke across both
        // shows the mode on paint and on nothing.
        c.FillRect(0, 0, 10, 10, Color.blue);
        c.Blend = mode;
        c.FillRect(0, 0, 20, 10, Color.red);

        Assert.Equal(alphaOnShape, Alpha(c, 5, 5));
        Assert.Equal(alphaOnEmpty, Alpha(c, 15, 5));
        var painted = c.Texture.GetPixel(5, 5);
        // Alpha is 1 on the shape for three of the modes, so the colour has to tell whether red
        // went over the blue or stayed behind it.
        if (mode is BlendMode.Normal or BlendMode.Atop) Assert.Equal(1f, painted.r);
        if (mode == BlendMode.Behind) Assert.Equal(1f, painted.b);
    }

    [Fact]
    public void Outline_adds_a_band_around_the_silhouette_and_leaves_the_inside()
    {
        var c = Canvas.Create("t", 40, 40);
        c.FillRect(10, 10, 20, 20, Color.white);
        ArtFilters.Outline(c.Texture, 3, Color.black);

        Assert.Equal(Color.white.ToRgba32(), c.Texture.Pixels[20 * 40 + 20]);
        // The square's left edge is at x = 10, so x = 8 lies inside the 3-pixel band and x = 4
        // lies beyond it.
        var band = c.Texture.GetPixel(8, 20);
        Assert.Equal(1f, band.a);
        Assert.True(band.r < 0.01f);
        Assert.Equal(0f, Alpha(c, 4, 20));
    }

    [Fact]
    public void A_drawn_sprite_lands_with_its_pivot_on_the_point()
    {
        var dot = Canvas.Create("dot", 10, 10);
        dot.FillRect(0, 8, 2, 2, Color.white); // bottom-left corner
        // The pivot is given in canvas pixels, here the centre of the 2 x 2 dot. Placed on (30,
        // 5), the dot covers x 29 to 31 and y 4 to 6.
        var sprite = ArtSprites.Make("dot", dot, 1, 9);
        var c = Canvas.Create("t", 40, 40);

        c.DrawSprite(sprite, new Vector2(30, 5));

        Assert.Equal(1f, Alpha(c, 29, 4));
        Assert.Equal(1f, Alpha(c, 30, 5));
        Assert.Equal(0f, Alpha(c, 33, 5));
    }

    [Fact]
    public void A_trimmed_sprite_keeps_its_pivot_on_the_same_pixel()
    {
        var c = Canvas.Create("t", 100, 100);
        c.FillRect(60, 20, 10, 10, Color.white);
        var sprite = ArtSprites.Trimmed("t", c, 50, 50, margin: 0);

        Assert.Equal(new Rect(0, 0, 10, 10), sprite.rect);
        // Pivot (50, 50) sits 10 px left of and 20 px below the trimmed rect's top-left corner.
        Assert.Equal(-1f, sprite.pivot.X, 3);
        // A sprite's pivot is a fraction of its rect, with y measured up from the bottom. The
        // point is 50 - 20 = 30 pixels below the top of a 10-pixel rect, which gives 1 - 3 = -2,
        // outside the picture.
        Assert.Equal(1f - 30f / 10f, sprite.pivot.Y, 3);
    }
}

using HordeSquad.Engine.Rendering;

namespace HordeSquad.Desktop.Tests;

public class ColorConversionTests
{
    // straight r, g, b, a -> premultiplied bytes r, g, b, a
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 255, 255, 255, 255)]
    [InlineData(1f, 0.5f, 0f, 0.5f, 128, 64, 0, 128)]
    [InlineData(0.2f, 0.4f, 1f, 0f, 0, 0, 0, 0)]
    [InlineData(1f, 1f, 1f, 0.25f, 64, 64, 64, 64)]
    // Out-of-range channels (an over-bright tint) clamp before the multiply.
    [InlineData(2f, -1f, 0.5f, 1.5f, 255, 0, 128, 255)]
    public void Engine_colours_become_premultiplied(float r, float g, float b, float a, int pr, int pg, int pb, int pa)
    {
        var c = ColorConversion.ToPremultiplied(new Color(r, g, b, a));
        Assert.Equal((pr, pg, pb, pa), ((int)c.R, (int)c.G, (int)c.B, (int)c.A));
    }

    [Theory]
    [InlineData(0xFF336699u, 0xFF336699u)] // opaque stays
    [InlineData(0x00FFFFFFu, 0x00000000u)] // fully transparent loses its colour
    [InlineData(0x80FF00FFu, 0x80800080u)] // half alpha halves the colour channels, keeps alpha
    [InlineData(0x40FFFFFFu, 0x40404040u)]
    public void Texture_pixels_are_premultiplied_in_their_own_layout(uint straight, uint premultiplied) =>
        Assert.Equal(premultiplied, ColorConversion.PremultiplyPixel(straight));

    [Fact]
    public void Pixel_and_colour_paths_agree()
    {
        // A texture pixel and a tint with the same straight colour must reach the GPU as the same bytes.
        for (var a = 0; a <= 255; a += 15)
            for (var v = 0; v <= 255; v += 17)
            {
                var straight = Color.FromBytes((byte)v, (byte)(255 - v), (byte)(v / 2), (byte)a);
                var fromColour = ColorConversion.ToPremultiplied(straight).PackedValue;
                var fromPixel = ColorConversion.PremultiplyPixel(straight.ToRgba32());
                Assert.Equal(fromColour, fromPixel);
            }
    }
}

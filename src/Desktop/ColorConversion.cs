using XnaColor = Microsoft.Xna.Framework.Color;
using EngineColor = HordeSquad.Engine.Rendering.Color;

namespace HordeSquad.Desktop;

/// <summary>
/// The engine speaks straight alpha; the window host blends premultiplied (BlendState.AlphaBlend, and
/// FontStashSharp's glyph atlas is premultiplied too). Every colour and pixel goes through here on its way to the GPU.
/// </summary>
public static class ColorConversion
{
    /// <summary>A straight-alpha engine colour as a premultiplied MonoGame colour (channels clamped to 0..1).</summary>
    public static XnaColor ToPremultiplied(EngineColor c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new XnaColor(
            Byte(Math.Clamp(c.r, 0f, 1f) * a),
            Byte(Math.Clamp(c.g, 0f, 1f) * a),
            Byte(Math.Clamp(c.b, 0f, 1f) * a),
            Byte(a));
    }

    /// <summary>One straight-alpha RGBA8 pixel (0xAABBGGRR) as premultiplied RGBA8 in the same layout.</summary>
    public static uint PremultiplyPixel(uint rgba)
    {
        var a = rgba >> 24;
        if (a == 255) return rgba;
        if (a == 0) return 0;
        // (x * a + 127) / 255 rounds to nearest, matching what the float path above gives.
        uint r = ((rgba & 0xFF) * a + 127) / 255;
        uint g = (((rgba >> 8) & 0xFF) * a + 127) / 255;
        uint b = (((rgba >> 16) & 0xFF) * a + 127) / 255;
        return r | (g << 8) | (b << 16) | (a << 24);
    }

    /// <summary>Premultiplies <paramref name="source"/> into <paramref name="target"/> (same length or longer).</summary>
    public static void PremultiplyPixels(ReadOnlySpan<uint> source, Span<uint> target)
    {
        for (var i = 0; i < source.Length; i++) target[i] = PremultiplyPixel(source[i]);
    }

    private static int Byte(float v) => (int)MathF.Round(v * 255f);
}

using System.Globalization;
using HordeSquad.Engine.Rendering;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.Core.Utils;

/// <summary>Colour shortcuts for sprite renderers, plain colours and rich-text colour tags. Every setter returns the colour it set.</summary>
public static class ColorExtend
{
    /// <summary>The renderer's tint.</summary>
    public static Color GetColor(this SpriteRenderer renderer) => renderer.color;

    /// <summary>Sets the renderer's tint.</summary>
    public static Color SetColor(this SpriteRenderer renderer, Color color)
    {
        renderer.color = color;
        return color;
    }

    /// <summary>Keeps red, green and blue of the tint, sets alpha (0..1).</summary>
    public static Color SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.SetColor(renderer.color.SetAlpha(alpha));

    /// <summary>Eight upper-case hex digits RRGGBBAA of the colour with alpha <paramref name="alpha"/>/255, no "#"; "#BE0A00" when it cannot convert.</summary>
    public static string ConverterColor(this Color color, int alpha)
    {
        try
        {
            var c = color.SetAlpha(alpha);
            return Byte(c.r) + Byte(c.g) + Byte(c.b) + Byte(c.a);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            Log.Error("RGBConverter: " + e.Message + "\n" + e.StackTrace);
            return "#BE0A00";
        }
    }

    /// <summary>The text wrapped in an opaque colour tag of <paramref name="color"/>.</summary>
    public static string ConvertStringColor(this string str, Color color) => "<color=#" + ConverterColor(color, 255) + ">" + str + "</color>";

    /// <summary>The colour with alpha <paramref name="alpha"/>/255, or 1 when negative.</summary>
    public static Color SetAlpha(this Color color, int alpha) => color.SetAlpha(alpha < 0 ? -1f : alpha / 255f);

    /// <summary>The colour with alpha <paramref name="alpha"/> (0..1), or 1 when negative.</summary>
    public static Color SetAlpha(this Color color, float alpha)
    {
        color.a = alpha < 0f ? 1f : alpha;
        return color;
    }

    private static string Byte(float channel) =>
        ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}

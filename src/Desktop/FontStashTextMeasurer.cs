using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Desktop;

/// <summary>Measures text with the same FontStashSharp fonts the window host draws with, so layout matches the pixels.</summary>
public sealed class FontStashTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary fonts;
    private readonly ApproximateTextMeasurer fallback = new();

    /// <summary>Measures with the faces of <paramref name="fonts"/>.</summary>
    public FontStashTextMeasurer(FontLibrary fonts) => this.fonts = fonts;

    /// <inheritdoc />
    public Vector2 Measure(string text, string font, float sizePixels)
    {
        if (sizePixels <= 0 || string.IsNullOrEmpty(text)) return new Vector2(0, LineHeight(font, sizePixels));
        var system = fonts.Get(font);
        // With no font at all the game still lays out, just not to the pixel.
        if (system is null) return fallback.Measure(text, font, sizePixels);
        var dynamicFont = system.GetFont(sizePixels);
        var size = dynamicFont.MeasureString(text);
        return new Vector2(size.X, MathF.Max(size.Y, dynamicFont.LineHeight));
    }

    /// <inheritdoc />
    public float LineHeight(string font, float sizePixels)
    {
        if (sizePixels <= 0) return 0;
        var system = fonts.Get(font);
        return system is null ? fallback.LineHeight(font, sizePixels) : system.GetFont(sizePixels).LineHeight;
    }
}

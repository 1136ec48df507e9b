using System.Numerics;

namespace HordeSquad.Engine.Rendering;

/// <summary>
/// Measures text without a font file: wide glyphs (CJK, Hangul, kana) take a full em, the rest
/// about half. Headless runs use it so layouts are stable and deterministic.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <inheritdoc />
    public Vector2 Measure(string text, string font, float sizePixels)
    {
        float w = 0;
        foreach (var rune in text.EnumerateRunes())
            w += IsWide(rune.Value) ? sizePixels : sizePixels * 0.55f;
        return new Vector2(w, LineHeight(font, sizePixels));
    }

    /// <inheritdoc />
    public float LineHeight(string font, float sizePixels) => sizePixels * 1.2f;

    /// <summary>True for code points drawn a full em wide.</summary>
    public static bool IsWide(int cp) =>
        (cp >= 0x1100 && cp <= 0x11FF) || (cp >= 0x2E80 && cp <= 0xA4CF) || (cp >= 0xAC00 && cp <= 0xD7A3) ||
        (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFE30 && cp <= 0xFE4F) || (cp >= 0xFF00 && cp <= 0xFF60) ||
        (cp >= 0x20000 && cp <= 0x3FFFD);
}

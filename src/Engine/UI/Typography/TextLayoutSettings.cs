using HordeSquad.Engine.UI.Layout;

namespace HordeSquad.Engine.UI.Typography;

/// <summary>Everything a text layout depends on besides the text. Sizes are reference pixels.</summary>
public struct TextLayoutSettings : IEquatable<TextLayoutSettings>
{
    /// <summary>Font key for plain text ("Regular").</summary>
    public string font;

    /// <summary>Font key for bold text ("Bold").</summary>
    public string boldFont;

    /// <summary>Glyph size of untagged text.</summary>
    public float fontSize;

    /// <summary>Reads tags; false draws them as written.</summary>
    public bool richText;

    /// <summary>Breaks lines at the box width.</summary>
    public bool wrap;

    /// <summary>Drops lines that do not fit the box height (the first line always stays).</summary>
    public bool truncate;

    /// <summary>Size of the box the lines are laid out in, reference pixels.</summary>
    public float width, height;

    /// <summary>Placement of the lines in the box.</summary>
    public TextAnchor alignment;

    /// <summary>Line advance as a multiple of the line height (1 = normal).</summary>
    public float lineSpacing;

    /// <summary>Picks the largest size from <see cref="minSize"/> to <see cref="maxSize"/> that fits the box.</summary>
    public bool bestFit;

    /// <summary>Smallest and largest font size best fit may pick, reference pixels.</summary>
    public float minSize, maxSize;

    /// <summary>Settings for a box of the given size with the usual defaults.</summary>
    public static TextLayoutSettings For(float fontSize, float width, float height, TextAnchor alignment = TextAnchor.UpperLeft) => new()
    {
        font = "Regular", boldFont = "Bold", fontSize = fontSize, richText = true, wrap = true, truncate = false,
        width = width, height = height, alignment = alignment, lineSpacing = 1f, minSize = 10, maxSize = 40,
    };

    /// <inheritdoc />
    public readonly bool Equals(TextLayoutSettings o) =>
        font == o.font && boldFont == o.boldFont && fontSize == o.fontSize && richText == o.richText && wrap == o.wrap &&
        truncate == o.truncate && width == o.width && height == o.height && alignment == o.alignment &&
        lineSpacing == o.lineSpacing && bestFit == o.bestFit && minSize == o.minSize && maxSize == o.maxSize;

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is TextLayoutSettings o && Equals(o);

    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(font, fontSize, width, height, alignment, wrap, bestFit);

    public static bool operator ==(TextLayoutSettings a, TextLayoutSettings b) => a.Equals(b);
    public static bool operator !=(TextLayoutSettings a, TextLayoutSettings b) => !a.Equals(b);
}

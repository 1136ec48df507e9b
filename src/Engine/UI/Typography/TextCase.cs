using System.Globalization;

namespace HordeSquad.Engine.UI.Typography;

/// <summary>Upper and lower case for player-facing texts that keeps rich-text tags intact.</summary>
public static class TextCase
{
    /// <summary>The text in upper case (tags untouched); invariant rules unless a culture is given.</summary>
    public static string ToUpper(string? text, CultureInfo? culture = null) => RichTextParser.ChangeCase(text, true, culture);

    /// <summary>The text in lower case (tags untouched); invariant rules unless a culture is given.</summary>
    public static string ToLower(string? text, CultureInfo? culture = null) => RichTextParser.ChangeCase(text, false, culture);
}

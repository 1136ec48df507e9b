using System.Globalization;
using System.Text;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.UI.Typography;

/// <summary>
/// Splits rich text into styled spans. Tags: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>,
/// <c>&lt;color="name"&gt;</c>, <c>&lt;color=name&gt;</c>, <c>&lt;/color&gt;</c>, <c>&lt;size=N&gt;</c>,
/// <c>&lt;/size&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;/b&gt;</c>; tags nest, and one left open runs to the end.
/// Anything that is not exactly such a tag (a bad colour, a stray closing tag, a lone bracket) is
/// ordinary text, so player-facing strings never throw here.
/// </summary>
public static class RichTextParser
{
    private enum TagKind { None, Bold, EndBold, Color, EndColor, Size, EndSize }

    /// <summary>The spans of <paramref name="text"/> in order (empty spans are left out).</summary>
    public static List<RichTextSpan> Parse(string? text)
    {
        var list = new List<RichTextSpan>();
        Parse(text, list);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the spans of <paramref name="text"/>.</summary>
    public static void Parse(string? text, List<RichTextSpan> into)
    {
        into.Clear();
        if (string.IsNullOrEmpty(text)) return;
        var colors = new List<Color>();
        var sizes = new List<float>();
        var bold = 0;
        var plain = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var kind, out var color, out var size, out var end) && Applies(kind, colors, sizes, bold))
            {
                Flush(plain, into, colors, sizes, bold);
                switch (kind)
                {
                    case TagKind.Bold: bold++; break;
                    case TagKind.EndBold: bold--; break;
                    case TagKind.Color: colors.Add(color); break;
                    case TagKind.EndColor: colors.RemoveAt(colors.Count - 1); break;
                    case TagKind.Size: sizes.Add(size); break;
                    case TagKind.EndSize: sizes.RemoveAt(sizes.Count - 1); break;
                }
                i = end;
                continue;
            }
            plain.Append(text[i]);
            i++;
        }
        Flush(plain, into, colors, sizes, bold);
    }

    /// <summary>The text without its tags (what the player reads).</summary>
    public static string StripTags(string? text)
    {
        if (string.IsNullOrEmpty(text)) return string.Empty;
        var sb = new StringBuilder(text.Length);
        foreach (var span in Parse(text)) sb.Append(span.text);
        return sb.ToString();
    }

    /// <summary>Upper- or lower-cases the readable text, leaving tags (and colour names) as they are.</summary>
    public static string ChangeCase(string? text, bool upper, CultureInfo? culture = null)
    {
        if (string.IsNullOrEmpty(text)) return string.Empty;
        var c = culture ?? CultureInfo.InvariantCulture;
        var sb = new StringBuilder(text.Length);
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out _, out _, out _, out var end))
            {
                Cased(sb, text, start, i, upper, c);
                sb.Append(text, i, end - i);
                i = start = end;
                continue;
            }
            i++;
        }
        Cased(sb, text, start, text.Length, upper, c);
        return sb.ToString();
    }

    /// <summary>Reads a colour value: #RRGGBB, #RRGGBBAA or a colour name, optionally in double or single quotes.</summary>
    public static bool TryParseColor(string? value, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(value)) return false;
        var v = value;
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
        if (v.Length == 0) return false;
        if (v[0] != '#') return RichTextColors.TryGet(v, out color);
        var digits = v.AsSpan(1);
        if ((digits.Length != 6 && digits.Length != 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hex))
            return false;
        color = Color.FromHex(hex, digits.Length == 8);
        return true;
    }

    private static void Cased(StringBuilder sb, string text, int from, int to, bool upper, CultureInfo culture)
    {
        if (to <= from) return;
        var part = text.Substring(from, to - from);
        sb.Append(upper ? part.ToUpper(culture) : part.ToLower(culture));
    }

    /// <summary>A closing tag only counts when its opening tag is open; otherwise it is shown as text.</summary>
    private static bool Applies(TagKind kind, List<Color> colors, List<float> sizes, int bold) => kind switch
    {
        TagKind.EndBold => bold > 0,
        TagKind.EndColor => colors.Count > 0,
        TagKind.EndSize => sizes.Count > 0,
        _ => true,
    };

    private static void Flush(StringBuilder plain, List<RichTextSpan> into, List<Color> colors, List<float> sizes, int bold)
    {
        if (plain.Length == 0) return;
        Color? c = colors.Count > 0 ? colors[^1] : null;
        float? s = sizes.Count > 0 ? sizes[^1] : null;
        into.Add(new RichTextSpan(plain.ToString(), c, s, bold > 0));
        plain.Clear();
    }

    private static bool TryReadTag(string text, int open, out TagKind kind, out Color color, out float size, out int end)
    {
        kind = TagKind.None;
        color = default;
        size = 0;
        end = open;
        var close = text.IndexOf('>', open + 1);
        if (close < 0) return false;
        var body = text.AsSpan(open + 1, close - open - 1);
        if (body.IndexOf('<') >= 0) return false;
        end = close + 1;
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Bold; return true; }
        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.EndBold; return true; }
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.EndColor; return true; }
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.EndSize; return true; }
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseColor(body[6..].ToString(), out color)) return false;
            kind = TagKind.Color;
            return true;
        }
        if (body.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var v = body[5..];
            if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || !float.IsFinite(size) || size <= 0) return false;
            kind = TagKind.Size;
            return true;
        }
        return false;
    }
}

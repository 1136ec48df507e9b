using System.Text;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>
/// Writes a text into a label character by character. The part not yet written shows the rest of the
/// old text, or random characters when scrambling. With rich text, tags count as no characters and
/// are written whole, so a half-written line never shows a broken tag.
/// </summary>
internal sealed class TextTween : TweenCore
{
    private const string Upper = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Lower = "abcdefghijklmnopqrstuvwxyz";
    private const string Digits = "0123456789";
    private const string Letters = Upper + Lower + Digits;

    internal ITextTarget? label;
    internal string endValue = string.Empty;
    internal bool richText = true;
    internal ScrambleMode scramble;
    internal string? scrambleChars;
    private readonly StringBuilder builder = new();
    private string from = string.Empty;
    private int visibleLength;
    private int shownCount = -1;
    private IRandom? random;

    protected override void Capture()
    {
        from = label!.text ?? string.Empty;
        visibleLength = richText ? VisibleLength(endValue) : endValue.Length;
        shownCount = -1;
        random = system.RandomSource;
    }

    protected override void Apply(float p)
    {
        var count = (int)(Math.Clamp(p, 0f, 1f) * visibleLength);
        var scrambling = scramble != ScrambleMode.None && count < visibleLength && Pool().Length > 0;
        // Without scrambling the text only changes when another character is revealed.
        if (count == shownCount && !scrambling) return;
        shownCount = count;
        if (count >= visibleLength)
        {
            label!.text = endValue;
            return;
        }
        builder.Clear();
        var cut = richText ? CutAfterVisible(endValue, count) : count;
        builder.Append(endValue, 0, cut);
        if (scrambling)
        {
            var pool = Pool();
            for (var i = count; i < visibleLength; i++) builder.Append(pool[random!.Range(0, pool.Length)]);
        }
        else if (from.Length > count)
        {
            builder.Append(from, count, from.Length - count);
        }
        label!.text = builder.ToString();
    }

    protected override void ResetKind()
    {
        label = null;
        endValue = from = string.Empty;
        richText = true;
        scramble = ScrambleMode.None;
        scrambleChars = null;
        builder.Clear();
        visibleLength = 0;
        shownCount = -1;
        random = null;
    }

    private string Pool() => scramble switch
    {
        ScrambleMode.Uppercase => Upper,
        ScrambleMode.Lowercase => Lower,
        ScrambleMode.Numerals => Digits,
        ScrambleMode.Custom => scrambleChars ?? string.Empty,
        _ => Letters,
    };

    /// <summary>Characters shown, tags excluded; a '&lt;' with no closing '&gt;' is an ordinary character.</summary>
    internal static int VisibleLength(string s)
    {
        var n = 0;
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] == '<' && TagEnd(s, i) is var end && end > i) { i = end; continue; }
            n++;
        }
        return n;
    }

    /// <summary>
    /// The length of the prefix holding <paramref name="visible"/> shown characters and the tags before
    /// them, plus closing tags straight after, so a coloured word that is fully written is closed.
    /// </summary>
    internal static int CutAfterVisible(string s, int visible)
    {
        var i = 0;
        var seen = 0;
        while (i < s.Length)
        {
            if (s[i] == '<' && TagEnd(s, i) is var end && end > i)
            {
                if (seen == visible && !(i + 1 < s.Length && s[i + 1] == '/')) break;
                i = end + 1;
                continue;
            }
            if (seen == visible) break;
            seen++;
            i++;
        }
        return i;
    }

    private static int TagEnd(string s, int start)
    {
        for (var j = start + 1; j < s.Length; j++)
        {
            if (s[j] == '>') return j;
            if (s[j] == '<') return -1;
        }
        return -1;
    }
}

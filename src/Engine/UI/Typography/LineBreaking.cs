namespace HordeSquad.Engine.UI.Typography;

/// <summary>
/// Where a line may break. Latin, Cyrillic, Vietnamese and Hangul words break at spaces; Han, kana and
/// other wide glyphs may break between any two characters, except that closing punctuation and small
/// kana never start a line and opening brackets never end one.
/// </summary>
public static class LineBreaking
{
    private const string NoLineStart = "!%),.:;?]}¢°’”‰′″℃、。〃々〉》」』】〕〗〙〛ゝゞ・ヽヾー！％），．：；？］｝｡｣､･ｰぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string NoLineEnd = "$(£¥·‘“〈《「『【〔〖〘〚（［｛｢";

    /// <summary>True for glyphs that may break on either side (Han, kana, full-width forms; Hangul breaks at spaces).</summary>
    public static bool BreaksAnywhere(int codePoint) =>
        (codePoint >= 0x2E80 && codePoint <= 0x9FFF) || (codePoint >= 0xF900 && codePoint <= 0xFAFF) ||
        (codePoint >= 0xFE30 && codePoint <= 0xFE4F) || (codePoint >= 0xFF00 && codePoint <= 0xFFEF) ||
        (codePoint >= 0x20000 && codePoint <= 0x3FFFD);

    /// <summary>True when a line may not start with this character.</summary>
    public static bool CannotStartLine(char c) => NoLineStart.Contains(c);

    /// <summary>True when a line may not end with this character.</summary>
    public static bool CannotEndLine(char c) => NoLineEnd.Contains(c);
}

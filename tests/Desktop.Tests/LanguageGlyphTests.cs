/*
 * Opens the shipped font files with StbTrueType and looks characters up in the chain that
 * LanguageFonts gives for a language. Handwritten sample lines and the full localization tables
 * both go through AssertDrawable, which walks the chain in order and asks GlyphIndex about each
 * face. The last test checks only the order of the chain and opens no font.
 */
using System.Text;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// Every game language's sample line must find a real glyph (not the missing-glyph box) somewhere in
/// its fallback chain, and the CJK languages must get their Han characters from their own regional face.
/// </summary>
public sealed unsafe class LanguageGlyphTests
{
    public static TheoryData<string, string> Samples => new()
    {
        { "en-UK", "Start the battle!" },
        { "de-DE", "Starte die Schlacht! Größe" },
        { "es-ES", "¡Empieza la batalla! Año" },
        { "fr-FR", "Lance la bataille ! Été" },
        { "id-ID", "Mulai pertempuran!" },
        { "ja-JP", "バトル開始！ゾンビを倒せ" },
        { "ko-KR", "전투 시작! 좀비를 물리쳐라" },
        { "pt-BR", "Comece a batalha! Ação" },
        { "ru-RU", "Начать битву! Ёжик" },
        { "vi-VN", "Bắt đầu trận chiến! Tiếng Việt" },
        { "zh-Hans", "开始战斗！消灭僵尸" },
        { "zh-Hant", "開始戰鬥！消滅殭屍" },
    };

    /// <summary>
    /// File bytes by font name, static because xUnit builds a new instance for each test case and
    /// every character lookup needs them again.
    /// </summary>
    private static readonly Dictionary<string, byte[]> FileCache = new();

    private static int GlyphIndex(string file, int codePoint)
    {
        if (!FileCache.TryGetValue(file, out var bytes))
            FileCache[file] = bytes = File.ReadAllBytes(Path.Combine(FontLibrary.DefaultFolder, file));
        // The font info keeps a raw pointer into the array, so both the opening and the lookup
        // must happen while the array is pinned.
        fixed (byte* data = bytes)
        {
            var info = new stbtt_fontinfo();
            Assert.True(stbtt_InitFont(info, data, 0) != 0, $"{file} does not open");
            // Index 0 is the missing-glyph box, which callers read as "this face lacks the
            // character".
            return stbtt_FindGlyphIndex(info, codePoint);
        }
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Each_character_has_a_glyph_in_the_language_chain(string language, string sample) => AssertDrawable(language, sample);

    /// <summary>
    /// Taken from LanguageFonts.Languages, so a language added there is tested at once and needs
    /// its JSON table; Samples needs a new row by hand.
    /// </summary>
    public static TheoryData<string> TableLanguages()
    {
        var data = new TheoryData<string>();
        foreach (var language in LanguageFonts.Languages) data.Add(language);
        return data;
    }

    [Theory]
    [MemberData(nameof(TableLanguages))]
    public void Every_character_of_the_language_table_has_a_glyph(string language)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "Localization", language + ".json");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        // Joins all the values into one text. A JSON null adds nothing, while an item without
        // "value" throws and fails the test.
        var text = string.Concat(doc.RootElement.GetProperty("items").EnumerateArray().Select(i => i.GetProperty("value").GetString()));
        AssertDrawable(language, text);
    }

    private static void AssertDrawable(string language, string sample)
    {
        var chain = LanguageFonts.Chain(language, FontLibrary.NotoSansRegularFile);
        // Form C joins a letter and its combining mark where one code point exists, so "e" +
        // U+0301 is looked up as U+00E9. Runes keep a surrogate pair together as one character.
        foreach (var rune in sample.Normalize(NormalizationForm.FormC).EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune)) continue;
            var face = chain.FirstOrDefault(f => GlyphIndex(f, rune.Value) != 0);
            Assert.True(face is not null, $"{language}: no face draws U+{rune.Value:X4} '{rune}'");
            // Han characters share code points across regions but are drawn differently, so the
            // first face that has one must be the language's own. '開' (U+958B) falls in this
            // range; kana and Hangul do not, and any face may draw them.
            var isHan = rune.Value is >= 0x4E00 and <= 0x9FFF;
            if (isHan) Assert.Equal(LanguageFonts.CjkFaces[language], face);
        }
    }

    [Fact]
    public void Latin_text_in_a_cjk_language_still_prefers_its_own_face_first()
    {
        Assert.Equal(LanguageFonts.CjkFaces["ja-JP"], LanguageFonts.Chain("ja-JP", FontLibrary.NotoSansRegularFile)[0]);
        Assert.Equal(FontLibrary.NotoSansRegularFile, LanguageFonts.Chain("ru-RU", FontLibrary.NotoSansRegularFile)[0]);
    }
}

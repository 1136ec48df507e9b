using HordeSquad.Engine.Rendering;
using HordeSquad.Game.UI.Localization;

namespace HordeSquad.Desktop;

/// <summary>
/// Font fallback chains per game language: the language's own face first (so Han characters take that
/// region's forms), then Noto Sans for Latin, Cyrillic and Vietnamese, then every other face.
/// "Regular" and "Bold" follow the screen language; the language-pinned keys ("Regular-ja-JP") never change.
/// </summary>
public static class LanguageFonts
{
    /// <summary>The game's text languages (the ones its picker offers); each gets its own pinned "Regular-…" and "Bold-…" keys.</summary>
    public static readonly IReadOnlyList<string> Languages = LocalizedManager.languages.Select(l => l.code).ToArray();

    /// <summary>CJK faces by the region they serve.</summary>
    public static readonly IReadOnlyDictionary<string, string> CjkFaces = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["ja-JP"] = "NotoSansCJKJP-Regular.ttf",
        ["ko-KR"] = "NotoSansCJKKR-Regular.ttf",
        ["zh-Hans"] = "NotoSansCJKSC-Regular.ttf",
        ["zh-Hant"] = "NotoSansCJKTC-Regular.ttf",
    };

    // Order of the remaining CJK faces behind a non-CJK language.
    private static readonly string[] DefaultCjkOrder = { "zh-Hans", "ja-JP", "ko-KR", "zh-Hant" };

    /// <summary>The face files for <paramref name="baseFile"/> (regular or bold Noto Sans) in <paramref name="language"/>'s order.</summary>
    public static string[] Chain(string language, string baseFile)
    {
        var files = new List<string>();
        if (CjkFaces.TryGetValue(language, out var own)) files.Add(own);
        files.Add(baseFile);
        foreach (var code in DefaultCjkOrder)
        {
            var face = CjkFaces[code];
            if (!files.Contains(face)) files.Add(face);
        }
        return files.ToArray();
    }

    /// <summary>Installs the "Regular" and "Bold" chains for <paramref name="language"/>; call between frames.</summary>
    public static void Apply(FontLibrary fonts, string language)
    {
        fonts.SetChain(FontLibrary.Regular, Chain(language, FontLibrary.NotoSansRegularFile));
        fonts.SetChain(FontLibrary.Bold, Chain(language, FontLibrary.NotoSansBoldFile));
    }

    /// <summary>
    /// Installs the pinned keys of every game language (<see cref="FontKeys.ForLanguage"/>), once at start: the
    /// files are shared with the other chains and glyph textures are only made for text that is drawn.
    /// </summary>
    public static void InstallPinned(FontLibrary fonts)
    {
        foreach (var language in Languages)
        {
            fonts.SetChain(FontKeys.ForLanguage(FontLibrary.Regular, language), Chain(language, FontLibrary.NotoSansRegularFile));
            fonts.SetChain(FontKeys.ForLanguage(FontLibrary.Bold, language), Chain(language, FontLibrary.NotoSansBoldFile));
        }
    }
}

/*
 * Checks which font files stand behind a font key, and in what order, since the first face is the
 * preferred one. Plain keys such as Regular and Bold follow the runtime's text language, while
 * keys with a language suffix stay pinned to that language. The tests go from installing the
 * pinned keys by hand, through GameFrameLoop keeping both kinds current, to the bare FontLibrary.
 */
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Desktop.Tests;

public sealed class LanguageFontsTests
{
    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var language in LanguageFonts.Languages) data.Add(language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_pinned_keys_in_its_own_face_order(string language)
    {
        using var fonts = FontLibrary.CreateDefault();
        LanguageFonts.InstallPinned(fonts);
        var regular = fonts.Faces(FontKeys.ForLanguage(FontKeys.Regular, language));
        Assert.Equal(LanguageFonts.Chain(language, FontLibrary.NotoSansRegularFile), regular);
        Assert.Equal(LanguageFonts.Chain(language, FontLibrary.NotoSansBoldFile), fonts.Faces(FontKeys.ForLanguage(FontKeys.Bold, language)));
        // A language without an entry in CjkFaces falls back to Noto Sans Regular as its expected
        // first face.
        var own = LanguageFonts.CjkFaces.GetValueOrDefault(language, FontLibrary.NotoSansRegularFile);
        Assert.Equal(own, regular[0]);
        // All five faces ship, so nothing was skipped.
        Assert.Equal(5, regular.Count);
    }

    [Fact]
    public void The_window_loop_keeps_pinned_keys_while_regular_follows_the_screen_language()
    {
        using var fonts = FontLibrary.CreateDefault();
        using var host = new HeadlessHost();
        // No tick has run when the next lookups are made, so the pinned keys must be there as soon
        // as the loop is built.
        var loop = new GameFrameLoop(host.Runtime, fonts);
        Assert.Equal(FontLibrary.NotoSansRegularFile, fonts.Faces(FontKeys.Regular)[0]);
        Assert.Equal(LanguageFonts.CjkFaces["ja-JP"], fonts.Faces("Regular-ja-JP")[0]);

        // Setting the language is followed by one Tick before the plain keys are read again,
        // because the loop is what carries the change over to the fonts.
        host.Runtime.TextLanguage = "ko-KR";
        loop.Tick(1f / 60f, new InputSnapshot());
        Assert.Equal(LanguageFonts.CjkFaces["ko-KR"], fonts.Faces(FontKeys.Regular)[0]);
        // Bold starts with the same regional file as Regular here, as CjkFaces holds one face per
        // language for both weights.
        Assert.Equal(LanguageFonts.CjkFaces["ko-KR"], fonts.Faces(FontKeys.Bold)[0]);
        // A Japanese line on a Korean screen still gets Japanese kanji, and English stays in Noto Sans.
        Assert.Equal(LanguageFonts.CjkFaces["ja-JP"], fonts.Faces("Regular-ja-JP")[0]);
        Assert.Equal(LanguageFonts.CjkFaces["zh-Hant"], fonts.Faces("Bold-zh-Hant")[0]);
        Assert.Equal(FontLibrary.NotoSansRegularFile, fonts.Faces("Regular-en-UK")[0]);
        // Compares the font objects as well as the file names: a shared object would draw both
        // languages with one chain.
        Assert.NotSame(fonts.Get(FontKeys.Regular), fonts.Get("Regular-ja-JP"));
    }

    [Fact]
    public void Faces_lists_only_what_loaded_and_an_unknown_key_has_none()
    {
        using var fonts = new FontLibrary();
        // A file that cannot be found is skipped without an exception, and the faces after it move
        // up, so Noto Sans becomes the first entry.
        fonts.SetChain("Regular", "NoSuchFace.ttf", FontLibrary.NotoSansRegularFile);
        Assert.Equal(new[] { FontLibrary.NotoSansRegularFile }, fonts.Faces("Regular"));
        Assert.Empty(fonts.Faces("Regular-xx-XX"));
        // A key whose chain is replaced by one that loads nothing loses its faces too.
        fonts.SetChain("Regular", "NoSuchFace.ttf");
        Assert.Empty(fonts.Faces("Regular"));
    }
}

/*
 * Checks how FontLibrary turns a key such as Regular into a chain of face files, and how
 * FontStashTextMeasurer measures text through it. The first class covers fallback, bad files and
 * measuring; the second covers when a face file is really opened. Setting a chain only lists
 * faces, and measuring text or calling OpenAhead opens them. Tests build their own library and
 * dispose it, so open faces do not carry over from one to the next.
 */
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Desktop.Tests;

public class FontLibraryTests
{
    [Fact]
    public void Shipped_faces_are_beside_the_binaries_with_their_licence()
    {
        foreach (var name in new[] { FontLibrary.NotoSansRegularFile, FontLibrary.NotoSansBoldFile, "OFL.txt" })
            Assert.True(File.Exists(Path.Combine(FontLibrary.DefaultFolder, name)), $"{name} missing from {FontLibrary.DefaultFolder}");
        // Files on disk are not enough: the default library must also have accepted them under
        // both keys.
        using var fonts = FontLibrary.CreateDefault();
        Assert.True(fonts.Has(FontLibrary.Regular));
        Assert.True(fonts.Has(FontLibrary.Bold));
    }

    [Fact]
    public void Unknown_keys_measure_like_regular_and_bold_differs()
    {
        using var fonts = FontLibrary.CreateDefault();
        var measurer = new FontStashTextMeasurer(fonts);
        var regular = measurer.Measure("Horde Squad", "Regular", 40);
        var bold = measurer.Measure("Horde Squad", "Bold", 40);
        var unknown = measurer.Measure("Horde Squad", "NoSuchFont", 40);
        // Exact equality holds because an unknown key resolves to the Regular chain itself, so the
        // same glyph widths are added up.
        Assert.Equal(regular, unknown);
        Assert.NotEqual(regular.X, bold.X);
        // A wide range on purpose: it catches a wrong scale without pinning the exact advance
        // widths of the face.
        Assert.InRange(regular.X, 150f, 350f);
        // The height of a single line is the line height of the font, not the height of the glyphs
        // in it.
        Assert.Equal(measurer.LineHeight("Regular", 40), regular.Y);
    }

    [Fact]
    public void Text_width_grows_with_size_and_length()
    {
        using var fonts = FontLibrary.CreateDefault();
        var measurer = new FontStashTextMeasurer(fonts);
        var small = measurer.Measure("Squad", "Regular", 20).X;
        // Doubling the size should about double the width; 1.8 leaves room for rounding of glyph
        // widths.
        Assert.True(measurer.Measure("Squad", "Regular", 40).X > small * 1.8f);
        Assert.True(measurer.Measure("Squad Squad", "Regular", 20).X > small * 1.8f);
        // Empty text and size 0 both measure as zero width instead of throwing.
        Assert.Equal(0f, measurer.Measure("", "Regular", 20).X);
        Assert.Equal(0f, measurer.Measure("Squad", "Regular", 0).X);
        // Cyrillic and Vietnamese come from the same face.
        Assert.True(measurer.Measure("Отряд Tiếng Việt", "Regular", 20).X > 0);
    }

    [Fact]
    public void A_chain_skips_missing_and_unsafe_files_and_logs_them()
    {
        // Must be in place before SetChain runs, since the skipped files show up only as warnings
        // in the log.
        using var capture = new LogCapture();
        using var fonts = new FontLibrary();
        // SetChain returns how many files were accepted. Of these three one is missing and one
        // climbs out of the font folder with "..", which leaves 1.
        Assert.Equal(1, fonts.SetChain("Regular", "NoSuchFace.ttf", "../NotoSans-Regular.ttf", FontLibrary.NotoSansRegularFile));
        Assert.True(capture.Contains("NoSuchFace.ttf", LogLevel.Warning));
        Assert.True(capture.Contains("../NotoSans-Regular.ttf", LogLevel.Warning));
        // A key whose faces all fail disappears and falls back to Regular.
        Assert.Equal(0, fonts.SetChain("Bold", "NoSuchFace.ttf"));
        // Has reports the key's own chain, while Get goes on to the fallback, so Has is false
        // although Get still returns a font system.
        Assert.False(fonts.Has("Bold"));
        Assert.Same(fonts.Get("Regular"), fonts.Get("Bold"));
    }

    [Fact]
    public void Files_that_are_not_fonts_are_skipped_without_crashing()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        // A file cut short by a bad copy: the rasterizer would read past its end and take the process down.
        var real = File.ReadAllBytes(Path.Combine(FontLibrary.DefaultFolder, FontLibrary.NotoSansRegularFile));
        // A third of a real face keeps a valid header and table directory, so it looks like a font
        // until the table offsets are compared with the length.
        File.WriteAllBytes(Path.Combine(folder, "Cut.ttf"), real[..(real.Length / 3)]);
        File.WriteAllText(Path.Combine(folder, "Broken.ttf"), "not a font");
        File.Copy(Path.Combine(FontLibrary.DefaultFolder, FontLibrary.NotoSansRegularFile), Path.Combine(folder, "Good.ttf"));
        using var fonts = new FontLibrary(folder);
        // Both files fail, so the key ends up with no chain.
        Assert.Equal(0, fonts.SetChain("Bold", "Broken.ttf", "Cut.ttf"));
        // The good face stands between two bad ones, so this shows that a refusal neither ends the
        // chain nor discards what was accepted.
        Assert.Equal(1, fonts.SetChain("Regular", "Cut.ttf", "Good.ttf", "Broken.ttf"));
        Assert.True(new FontStashTextMeasurer(fonts).Measure("Horde", "Regular", 20).X > 0);
    }

    [Fact]
    public void Without_any_font_measuring_still_works()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        // The folder is empty, so even CreateDefault finds no face and there is no Regular to fall
        // back to.
        using var fonts = FontLibrary.CreateDefault(folder);
        Assert.Null(fonts.Get("Regular"));
        var size = new FontStashTextMeasurer(fonts).Measure("Horde", "Regular", 20);
        // With no font the size must still be positive, so that layout has something to work with.
        Assert.True(size.X > 0 && size.Y > 0);
    }
}

/// <summary>
/// Covers faces that are listed but not yet opened: their line metrics come from the file's header
/// data, and the file is opened only when its glyphs are needed.
/// </summary>
public class SharedFontFaceTests
{
    [Fact]
    public void A_closed_face_lays_out_lines_exactly_as_the_opened_one()
    {
        // The rasterizer's own loader serves as the reference that the computed metrics are
        // compared with.
        var loader = new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpLoader(new());
        foreach (var file in Directory.GetFiles(FontLibrary.DefaultFolder, "*.ttf"))
        {
            var bytes = File.ReadAllBytes(file);
            var units = FontFileCheck.VerticalMetrics(bytes);
            Assert.NotNull(units);
            using var opened = loader.Load(bytes);
            // Steps of a quarter are exact in binary, so the sizes do not drift over the 636 steps
            // from 1 to 159.75.
            for (var size = 1f; size < 160f; size += 0.25f)
            {
                opened.GetMetricsForSize(size, out var a, out var d, out var l);
                SharedFontFace.ScaledMetrics(units.Value, size, out var a2, out var d2, out var l2);
                // Compared without a tolerance: lines would shift when a face opens if the two
                // ways of scaling differed even slightly.
                Assert.True((a, d, l) == (a2, d2, l2), $"{Path.GetFileName(file)} at {size}px: {(a, d, l)} opened, {(a2, d2, l2)} closed");
            }
        }
    }

    [Fact]
    public void Latin_text_opens_only_the_latin_face_and_cjk_text_opens_its_own()
    {
        using var fonts = FontLibrary.CreateDefault();
        LanguageFonts.InstallPinned(fonts);
        LanguageFonts.Apply(fonts, "en-UK");
        // Installing the pinned fonts and applying a language only set up chains; had either
        // opened a face, the counts below would prove nothing.
        Assert.Empty(fonts.OpenFaces);
        var measurer = new FontStashTextMeasurer(fonts);
        Assert.True(measurer.Measure("Start the battle!", FontLibrary.Regular, 32).X > 0);
        // The Latin face covers this text, so the search never reaches the faces behind it.
        Assert.Equal(new[] { FontLibrary.NotoSansRegularFile }, fonts.OpenFaces);
        // Japanese on the Japanese key opens the Japanese face; no other CJK face is touched.
        Assert.True(measurer.Measure("バトル開始", "Regular-ja-JP", 32).X > 0);
        // Both sides are sorted because the order in which OpenFaces lists its names is not part
        // of the check. The Latin face is still there from the first measurement.
        Assert.Equal(new[] { FontLibrary.NotoSansRegularFile, LanguageFonts.CjkFaces["ja-JP"] }.Order(), fonts.OpenFaces.Order());
    }

    [Fact]
    public async Task Opening_ahead_opens_each_first_face_once_on_a_worker_and_nothing_behind_it()
    {
        using var fonts = FontLibrary.CreateDefault();
        LanguageFonts.Apply(fonts, "en-UK");
        // A concurrent queue, because FaceOpened can be raised on a worker thread.
        var opened = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Subscribed before OpenAhead, or the first openings would be missed.
        fonts.FaceOpened += (name, _) => opened.Enqueue(name);
        // Bold is asked for twice and one key does not exist: the repeat must not open the face
        // again, and the unknown key must not add a face or throw.
        await fonts.OpenAhead(FontLibrary.Bold, FontLibrary.Regular, FontLibrary.Bold, "NoSuchKey");
        var both = new[] { FontLibrary.NotoSansBoldFile, FontLibrary.NotoSansRegularFile }.Order();
        Assert.Equal(both, fonts.OpenFaces.Order());
        // Drawing with them afterwards opens nothing again.
        Assert.True(new FontStashTextMeasurer(fonts).Measure("Start the battle!", FontLibrary.Bold, 32).X > 0);
        // The queue keeps repeats, so a face opened a second time would make it longer than the
        // two expected names.
        Assert.Equal(both, opened.Order());
    }
}

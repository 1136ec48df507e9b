using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Typography;

namespace HordeSquad.Engine.Tests.UI;

public class TextLayoutTests
{
    // Headless widths: a wide glyph is one em, anything else 0.55 em; lines are 1.2 em high.
    private static readonly ApproximateTextMeasurer Measure = new();

    private static string[] LineTexts(TextLayoutResult r) =>
        Enumerable.Range(0, r.lineCount).Select(i => string.Concat(r.runs.Where(x => x.line == i).Select(x => x.text))).ToArray();

    [Fact]
    public void Text_is_normalised_to_nfc_before_layout()
    {
        // "Việt" typed with combining marks, as some keyboards and files deliver it.
        const string decomposed = "Vie\u0323\u0302t";
        var r = TextLayout.Build(decomposed, TextLayoutSettings.For(40, 1000, 200), Measure);
        Assert.Equal("Vi\u1EC7t", Assert.Single(r.runs).text);

        using var host = new HeadlessHost();
        var text = new GameObject("t").AddComponent<Text>();
        text.text = decomposed;
        Assert.Equal("Vi\u1EC7t", text.text);
    }

    [Fact]
    public void A_long_cjk_line_breaks_between_characters_and_keeps_every_character()
    {
        var source = string.Concat(Enumerable.Repeat("我们的小队", 6)); // 30 wide glyphs, 40 px each
        var r = TextLayout.Build(source, TextLayoutSettings.For(40, 400, 1000), Measure);
        var lines = LineTexts(r);
        Assert.Equal(3, r.lineCount);
        Assert.All(lines, l => Assert.Equal(10, l.Length));
        Assert.Equal(source, string.Concat(lines));
        Assert.All(r.runs, run => Assert.True(run.position.X + run.width <= 400.01f));
    }

    [Fact]
    public void Closing_punctuation_never_starts_a_line()
    {
        // Ten glyphs fill the line exactly; the full stop must take the last glyph down with it.
        var source = "一二三四五六七八九十。后面";
        var lines = LineTexts(TextLayout.Build(source, TextLayoutSettings.For(40, 400, 1000), Measure));
        Assert.Equal(new[] { "一二三四五六七八九", "十。后面" }, lines);
    }

    [Theory]
    [InlineData("alpha beta gamma", 220f, new[] { "alpha beta", "gamma" })] // 22 px a letter: ten letters a line
    [InlineData("alpha   beta", 110f, new[] { "alpha", "beta" })] // spaces at a wrap vanish
    [InlineData("supercalifragilistic", 110f, new[] { "super", "calif", "ragil", "istic" })] // a word longer than the line is cut
    [InlineData("one\ntwo\n\nfour", 1000f, new[] { "one", "two", "", "four" })]
    [InlineData("<color=red>ab</color>cd ef", 110f, new[] { "abcd", "ef" })] // a word spanning two colours stays whole
    [InlineData("Xin chào các bạn", 200f, new[] { "Xin chào", "các bạn" })]
    [InlineData("한국어 문장입니다", 200f, new[] { "한국어", "문장입니다" })] // Hangul breaks at spaces
    public void Latin_and_hangul_wrap_at_spaces(string source, float width, string[] expected)
    {
        var r = TextLayout.Build(source, TextLayoutSettings.For(40, width, 1000), Measure);
        Assert.Equal(expected, LineTexts(r));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 150f, 76f)]
    [InlineData(TextAnchor.LowerRight, 300f, 152f)]
    public void Alignment_places_the_line_in_the_box(TextAnchor anchor, float x, float y)
    {
        // "Ten chars!" is 10 x 22 = 220 px wide and 48 px high in a 520 x 200 box.
        var run = Assert.Single(TextLayout.Build("Ten chars!", TextLayoutSettings.For(40, 520, 200, anchor), Measure).runs);
        Assert.Equal(x, run.position.X, 2);
        Assert.Equal(y, run.position.Y, 2);
    }

    [Fact]
    public void Truncation_keeps_only_whole_lines_that_fit_but_never_drops_the_first()
    {
        var s = TextLayoutSettings.For(40, 1000, 100);
        s.truncate = true;
        Assert.Equal(2, TextLayout.Build("a\nb\nc\nd", s, Measure).lineCount); // 48 px a line
        s.height = 10;
        Assert.Equal(1, TextLayout.Build("a\nb", s, Measure).lineCount);
        s.truncate = false;
        Assert.Equal(2, TextLayout.Build("a\nb", s, Measure).lineCount);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        var s = TextLayoutSettings.For(40, 300, 60);
        s.bestFit = true;
        s.minSize = 10;
        s.maxSize = 60;
        s.wrap = false;
        // 12 letters at 0.55 em must fit 300 px: 45 px would be 297 px wide and 54 high.
        var r = TextLayout.Build("ABCDEFGHIJKL", s, Measure);
        Assert.Equal(45f, r.fontSize);
        Assert.True(r.width <= 300f && r.height <= 60f);
    }

    [Fact]
    public void Tagged_size_and_bold_reach_the_runs()
    {
        var r = TextLayout.Build("a<size=80><b>B</b></size>c", TextLayoutSettings.For(40, 1000, 500), Measure);
        Assert.Equal(new[] { ("a", "Regular", 40f), ("B", "Bold", 80f), ("c", "Regular", 40f) },
            r.runs.Select(x => (x.text, x.font, x.size)).ToArray());
        // Small runs sit on the big run's bottom line: 96 px line, 48 px small line.
        Assert.Equal(48f, r.runs[0].position.Y, 2);
        Assert.Equal(0f, r.runs[1].position.Y, 2);
    }

    [Fact]
    public void Bad_input_lays_out_as_written()
    {
        foreach (var source in new[] { "<color=#zz>half</color> <size=>", "\ud800 broken surrogate", "<b>open <color=red>and unclosed" })
        {
            var r = TextLayout.Build(source, TextLayoutSettings.For(40, 5000, 500), Measure);
            Assert.Equal(RichTextParser.StripTags(source), string.Concat(r.runs.Select(x => x.text)));
        }
    }
}

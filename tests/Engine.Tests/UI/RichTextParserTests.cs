/*
 * Checks how rich text markup is split into styled spans, and what happens to markup that is not
 * valid. Well-formed input is parsed and flattened by Describe and Span into one readable string,
 * which is compared with the expected text. Malformed input is compared by its visible characters,
 * since a broken tag must remain on screen as typed. Further tests cover tag stripping, case
 * changes and colour values on their own.
 */
using System.Globalization;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Typography;

namespace HordeSquad.Engine.Tests.UI;

public class RichTextParserTests
{
    /// <summary>Spans written as text{color,size,b} joined by " | ", colours as #RRGGBBAA.</summary>
    private static string Describe(string input) => string.Join(" | ", RichTextParser.Parse(input).Select(Span));

    /// <summary>
    /// Marks are added in a fixed order of colour, size, bold, whatever the order of the tags, so
    /// expected strings must follow it.
    /// </summary>
    private static string Span(RichTextSpan s)
    {
        var marks = new List<string>();
        if (s.color is { } c)
        {
            // Red is in the lowest byte, so reading bytes upwards gives RRGGBBAA: 0x8000FF00
            // prints as #00FF0080.
            var v = c.ToRgba32(); // 0xAABBGGRR
            marks.Add($"#{v & 0xFF:X2}{(v >> 8) & 0xFF:X2}{(v >> 16) & 0xFF:X2}{v >> 24:X2}");
        }
        // The invariant culture keeps 24.5 written with a point on machines whose culture uses a
        // comma.
        if (s.size is { } z) marks.Add(z.ToString(CultureInfo.InvariantCulture));
        if (s.bold) marks.Add("b");
        // The outer doubled braces print one literal brace each, so a span reads as "big{32}",
        // while an unstyled one is just its text.
        return marks.Count == 0 ? s.text : $"{s.text}{{{string.Join(",", marks)}}}";
    }

    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("<color=#FF0000>red</color> rest", "red{#FF0000FF} |  rest")]
    [InlineData("<color=#00FF0080>half</color>", "half{#00FF0080}")]
    [InlineData("<color=\"green\">3</color>/10", "3{#4ADE5AFF} | /10")]
    [InlineData("<color=green>1:15", "1:15{#4ADE5AFF}")] // unclosed colour runs to the end
    [InlineData("<COLOR=Red>x</Color>", "x{#FF0000FF}")]
    [InlineData("<color='yellow'>y</color>", "y{#FFFF00FF}")]
    [InlineData("<b>bold</b> thin", "bold{b} |  thin")]
    [InlineData("<size=32>big", "big{32}")] // unclosed size runs to the end
    [InlineData("<size=24.5>s</size>", "s{24.5}")]
    [InlineData("Wow... <size=32><color=#FFFFFF>NEW RECORD</color></size> has been set ...!",
        "Wow...  | NEW RECORD{#FFFFFFFF,32} |  has been set ...!")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "a{#FF0000FF} | b{#0000FFFF} | c{#FF0000FF} | d")]
    [InlineData("<b><b>x</b>y</b>z", "x{b} | y{b} | z")]
    [InlineData("", "")]
    public void Well_formed_tags_become_styled_spans(string input, string expected) => Assert.Equal(expected, Describe(input));

    [Theory]
    [InlineData("<color=#GGGGGG>x</color>")] // bad hex: the tag is text, the stray closer too
    [InlineData("<color=#FFF>x</color>")] // short hex is not a colour here
    [InlineData("<color=notacolour>x</color>")]
    [InlineData("<color=>x")]
    [InlineData("<colour=red>x")]
    [InlineData("</color>stray closer")]
    [InlineData("</b></size>")]
    [InlineData("<size=0>x</size>")]
    [InlineData("<size=-3>x</size>")]
    [InlineData("<size=big>x</size>")]
    [InlineData("<size=NaN>x</size>")]
    [InlineData("<color=#FF0000")] // never closed bracket
    [InlineData("a < b > c")]
    [InlineData("<>")]
    [InlineData("<<b>")]
    [InlineData("<color=\"red>x")]
    public void Malformed_tags_stay_as_plain_text(string input)
    {
        var spans = RichTextParser.Parse(input);
        var visible = string.Concat(spans.Select(s => s.text));
        // Whatever is not a tag shows exactly as written, unstyled (a valid <b> inside "<<b>" still counts).
        if (input == "<<b>") Assert.Equal("<", visible);
        else
        {
            Assert.Equal(input, visible);
            // Matching text is not enough: a parser could show the broken tag and still apply a
            // style from it.
            Assert.All(spans, s => Assert.True(s.color is null && s.size is null && !s.bold));
        }
    }

    [Fact]
    public void A_valid_tag_after_a_malformed_one_still_applies()
    {
        // The bad size tag stays in the first span, whose own trailing space precedes the
        // separator, hence two spaces in the expected string.
        Assert.Equal("<size=x>a  | b{#FF0000FF}", Describe("<size=x>a <color=red>b"));
    }

    [Fact]
    public void Strip_and_case_change_leave_tags_alone()
    {
        // The last tag name is unknown, so it counts as text: stripping keeps it and upper case
        // changes it.
        const string source = "<color=green>ok</color> <b>go</b> <oops>";
        Assert.Equal("ok go <oops>", RichTextParser.StripTags(source));
        Assert.Equal("<color=green>OK</color> <b>GO</b> <OOPS>", TextCase.ToUpper(source));
        // The hex digits would turn into lower case if the tag were treated as text.
        Assert.Equal("<color=#FF0000>straße</color>", TextCase.ToLower("<color=#FF0000>STRAßE</color>"));
    }

    [Theory]
    [InlineData("#FFFFFF", 1f, 1f, 1f, 1f)]
    [InlineData("#00000000", 0f, 0f, 0f, 0f)]
    [InlineData("\"white\"", 1f, 1f, 1f, 1f)]
    [InlineData("grey", 0.502f, 0.502f, 0.502f, 1f)]
    public void Colour_values_parse(string value, float r, float g, float b, float a)
    {
        // The value is what follows the equals sign in a tag, and quotes around it are accepted
        // here too. Channels are compared after rounding to two decimals, so 0.502 matches
        // whatever rounds to 0.50.
        Assert.True(RichTextParser.TryParseColor(value, out var c));
        Assert.Equal(r, c.r, 2);
        Assert.Equal(g, c.g, 2);
        Assert.Equal(b, c.b, 2);
        Assert.Equal(a, c.a, 2);
    }
}

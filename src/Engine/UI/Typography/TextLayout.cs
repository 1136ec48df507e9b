/*
 * Turns a string into positioned, styled runs for a box. Build normalises the text, splits it into
 * spans and picks a size; Lines then measures atoms, packs them into pieces and closes lines; Emit
 * drops lines that overflow, aligns the rest and merges pieces into runs. The stages share one
 * Work object per thread. Spans are parsed once per Build, while styles, atoms, pieces and lines
 * are rebuilt by each Lines call. Emit reads what the latest Lines call left behind, so that call
 * must have used the final size.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.UI.Typography;

/// <summary>
/// Lays text out in a box: NFC normalisation, rich-text spans, greedy line breaking (spaces, or
/// anywhere between wide glyphs; a word longer than the line is cut between characters), alignment,
/// truncation and best fit. Pure: everything comes from the arguments and the measurer.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Word and Space atoms cover a stretch of one kind, a Wide atom holds a single text element,
    /// and a Newline atom holds one line break.
    /// </summary>
    private enum AtomKind { Word, Space, Wide, Newline }

    /// <summary>
    /// A measured stretch of one span; start and length count UTF-16 units in that span's own text,
    /// so an atom never crosses a style change.
    /// </summary>
    private struct Atom
    {
        public int span, start, length;
        public AtomKind kind;
        public float width;
    }

    /// <summary>
    /// An atom, or a cut part of one, placed on a line; x runs from the line's start, before
    /// alignment.
    /// </summary>
    private struct Piece
    {
        public int span, start, length;
        public float x, width, lineHeight;
        public bool space;
    }

    /// <summary>
    /// A range of the pieces list, from first up to but not including first + count; a blank line
    /// has count 0.
    /// </summary>
    private struct Line
    {
        public int first, count;
        public float width, height;
    }

    /// <summary>Scratch lists and the line being filled, reused between layouts on a thread.</summary>
    private sealed class Work
    {
        public readonly List<RichTextSpan> spans = new();
        public readonly List<Atom> atoms = new();
        public readonly List<Piece> pieces = new();
        public readonly List<Line> lines = new();
        /// <summary>
        /// Indexed by span, like sizes; both only grow, so entries past the current span count are
        /// stale.
        /// </summary>
        public string[] fonts = Array.Empty<string>();
        public float[] sizes = Array.Empty<float>();
        public float x;
        /// <summary>
        /// content is true once the current line holds something other than spaces; wrapped is true
        /// when that line was started by wrapping, not by a newline or the text's start.
        /// </summary>
        public bool content, wrapped;
        private int lineStart;
        private ITextMeasurer measurer = null!;
        private string baseFont = "Regular";
        private float baseSize;

        /// <summary>
        /// Needs fonts and sizes filled by PrepareStyles, because Add looks them up by span; the
        /// atoms are left alone, as Lines has just built them.
        /// </summary>
        public void Begin(ITextMeasurer m, string font, float size)
        {
            pieces.Clear();
            lines.Clear();
            measurer = m;
            baseFont = font;
            baseSize = size;
            lineStart = 0;
            x = 0;
            content = wrapped = false;
        }

        /// <summary>
        /// Places the piece at the current x and moves x on by its width; the line height comes
        /// from the span's own font and size.
        /// </summary>
        public void Add(int span, int start, int length, float width, bool space)
        {
            pieces.Add(new Piece
            {
                span = span, start = start, length = length, x = x, width = width, space = space,
                lineHeight = measurer.LineHeight(fonts[span], sizes[span]),
            });
            x += width;
            content |= !space;
        }

        public void EndLine(bool byWrap)
        {
            // Trailing spaces neither count for alignment nor draw.
            var end = pieces.Count;
            while (end > lineStart && pieces[end - 1].space) end--;
            // Removing the spaces from the list, not just skipping them, keeps the next line's
            // first index right, since lineStart is taken from the list's count below.
            pieces.RemoveRange(end, pieces.Count - end);
            var width = end > lineStart ? pieces[end - 1].x + pieces[end - 1].width : 0f;
            var height = 0f;
            for (var i = lineStart; i < end; i++) height = MathF.Max(height, pieces[i].lineHeight);
            // A line without pieces, such as one between two newlines, still takes the height of
            // the untagged font.
            if (height <= 0) height = measurer.LineHeight(baseFont, baseSize);
            lines.Add(new Line { first = lineStart, count = end - lineStart, width = width, height = height });
            lineStart = pieces.Count;
            x = 0;
            content = false;
            wrapped = byWrap;
        }
    }

    /// <summary>
    /// Starts out null on each thread, so Build creates it on first use there.
    /// </summary>
    [ThreadStatic] private static Work? shared;

    /// <summary>Lays out <paramref name="text"/> into a new result.</summary>
    public static TextLayoutResult Build(string? text, in TextLayoutSettings settings, ITextMeasurer measurer)
    {
        var result = new TextLayoutResult();
        Build(text, settings, measurer, result);
        return result;
    }

    /// <summary>Lays out <paramref name="text"/> into <paramref name="into"/> (cleared first).</summary>
    public static void Build(string? text, in TextLayoutSettings settings, ITextMeasurer measurer, TextLayoutResult into)
    {
        into.Clear();
        var fontSize = settings.fontSize;
        // Written as a negated comparison so that NaN is rejected too; the result then stays
        // cleared, with no lines.
        if (string.IsNullOrEmpty(text) || !(fontSize > 0) || !float.IsFinite(fontSize)) return;
        var w = shared ??= new Work();
        text = Normalize(text);
        if (settings.richText) RichTextParser.Parse(text, w.spans);
        else
        {
            w.spans.Clear();
            w.spans.Add(new RichTextSpan(text, null, null, false));
        }
        // The in parameter is read-only, so the defaults below go into a copy.
        var s = settings;
        if (string.IsNullOrEmpty(s.font)) s.font = "Regular";
        if (string.IsNullOrEmpty(s.boldFont)) s.boldFont = s.font;
        if (!(s.lineSpacing > 0) || !float.IsFinite(s.lineSpacing)) s.lineSpacing = 1f;
        var boxWidth = float.IsFinite(s.width) ? Math.Max(0f, s.width) : 0f;
        // Without a finite width there is nothing to wrap at, and boxWidth 0 makes alignment work
        // around x = 0.
        if (!float.IsFinite(s.width)) s.wrap = false;
        // float.MaxValue stands for no height limit; Emit tests for that exact value and then
        // starts at the top.
        var boxHeight = float.IsFinite(s.height) ? Math.Max(0f, s.height) : float.MaxValue;

        var size = fontSize;
        if (s.bestFit)
        {
            // Swapped limits are accepted, fractions are rounded down, and the size is at least 1.
            var lo = (int)MathF.Max(1, MathF.Floor(MathF.Min(s.minSize, s.maxSize)));
            var hi = (int)MathF.Max(lo, MathF.Floor(MathF.Max(s.minSize, s.maxSize)));
            // Stays the answer when no size fits.
            var best = lo;
            while (lo <= hi)
            {
                // Binary search over whole sizes, taking it that sizes above a failing one fail
                // too. With 10 to 40 the first try is 25; if it fits, the range becomes 26 to 40
                // and the next try is 33.
                var mid = (lo + hi) / 2;
                var (lw, lh) = Lines(w, s, mid / fontSize, measurer, boxWidth);
                // Width is tested only without wrapping, since wrapping already breaks lines at
                // the box width; half a pixel of excess is tolerated.
                if (lh <= boxHeight + 0.5f && (s.wrap || lw <= boxWidth + 0.5f)) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            size = best;
        }
        // The last size tried may not be the best one, so the lines are built again at the chosen
        // size.
        Lines(w, s, size / fontSize, measurer, boxWidth);
        Emit(w, s, boxWidth, boxHeight, size, into);
    }

    private static string Normalize(string text)
    {
        try { return text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC); }
        catch (ArgumentException e)
        {
            // Broken surrogate pairs cannot be normalised; draw the text as it came.
            Log.Warning($"text left unnormalised: {e.Message}");
            return text;
        }
    }

    /// <summary>Breaks the spans into lines at a size scale; returns the widest line and the total height.</summary>
    private static (float Width, float Height) Lines(Work w, in TextLayoutSettings s, float scale, ITextMeasurer m, float boxWidth)
    {
        // Styles must come first, because Atoms measures with the fonts and sizes set here.
        PrepareStyles(w, s, scale);
        Atoms(w, m);
        w.Begin(m, s.font, s.fontSize * scale);
        var atoms = w.atoms;
        var k = 0;
        while (k < atoms.Count)
        {
            var a = atoms[k];
            if (a.kind == AtomKind.Newline)
            {
                w.EndLine(false);
                k++;
                continue;
            }
            // Atoms k to j - 1 form a chunk with no allowed break inside. It can cross spans: a
            // word with its middle in bold is three atoms but one chunk.
            var j = k + 1;
            while (j < atoms.Count && atoms[j].kind != AtomKind.Newline && !CanBreakBefore(w, j)) j++;
            if (a.kind == AtomKind.Space)
            {
                // Spaces never push a line over; at the start of a wrapped line they vanish.
                if (!(w.wrapped && !w.content))
                    for (var i = k; i < j; i++) w.Add(atoms[i].span, atoms[i].start, atoms[i].length, atoms[i].width, true);
                k = j;
                continue;
            }
            var chunk = 0f;
            for (var i = k; i < j; i++) chunk += atoms[i].width;
            // With a box of 100, x at 80 and a chunk of 30, 110 exceeds the limit and the chunk
            // moves to a new line. Requiring content avoids a blank line before a chunk that
            // follows only leading spaces.
            if (s.wrap && w.content && w.x + chunk > boxWidth + 0.01f) w.EndLine(true);
            if (s.wrap && chunk > boxWidth + 0.01f) SplitChunk(w, k, j, m, boxWidth);
            else
                for (var i = k; i < j; i++) w.Add(atoms[i].span, atoms[i].start, atoms[i].length, atoms[i].width, false);
            k = j;
        }
        // Closes the line in progress, so text ending in a newline gets a blank last line.
        if (atoms.Count > 0) w.EndLine(false);

        float maxWidth = 0, total = 0;
        foreach (var line in w.lines)
        {
            maxWidth = MathF.Max(maxWidth, line.width);
            total += line.height * s.lineSpacing;
        }
        return (maxWidth, total);
    }

    /// <summary>A word wider than the line is cut between characters (grapheme clusters).</summary>
    private static void SplitChunk(Work w, int from, int to, ITextMeasurer m, float boxWidth)
    {
        for (var i = from; i < to; i++)
        {
            var a = w.atoms[i];
            var text = w.spans[a.span].text;
            var p = a.start;
            var end = a.start + a.length;
            while (p < end)
            {
                // At least one unit is taken, so the loop always advances.
                var g = Math.Max(1, StringInfo.GetNextTextElementLength(text.AsSpan(p, end - p)));
                var gw = m.Measure(text.Substring(p, g), w.fonts[a.span], w.sizes[a.span]).X;
                // The content test lets each line take one character even when the box is narrower
                // than it.
                if (w.content && w.x + gw > boxWidth + 0.01f) w.EndLine(true);
                w.Add(a.span, p, g, gw, false);
                p += g;
            }
        }
    }

    /// <summary>
    /// Needs k of at least 1. Two Word atoms meeting at a style change stay together; next to a
    /// Wide atom, LineBreaking can forbid the break from either side.
    /// </summary>
    private static bool CanBreakBefore(Work w, int k)
    {
        var prev = w.atoms[k - 1];
        var cur = w.atoms[k];
        if (cur.kind == AtomKind.Space || prev.kind == AtomKind.Space) return true;
        if (cur.kind != AtomKind.Wide && prev.kind != AtomKind.Wide) return false;
        var first = w.spans[cur.span].text[cur.start];
        var last = w.spans[prev.span].text[prev.start + prev.length - 1];
        return !LineBreaking.CannotStartLine(first) && !LineBreaking.CannotEndLine(last);
    }

    private static void PrepareStyles(Work w, in TextLayoutSettings s, float scale)
    {
        var n = w.spans.Count;
        if (w.fonts.Length < n)
        {
            w.fonts = new string[n];
            w.sizes = new float[n];
        }
        for (var i = 0; i < n; i++)
        {
            var span = w.spans[i];
            w.fonts[i] = span.bold ? s.boldFont : s.font;
            // Tagged sizes scale along with the rest: with fontSize 20 and a try at 30, scale is
            // 1.5 and a tagged 40 becomes 60.
            w.sizes[i] = (span.size ?? s.fontSize) * scale;
        }
    }

    private static void Atoms(Work w, ITextMeasurer m)
    {
        w.atoms.Clear();
        for (var si = 0; si < w.spans.Count; si++)
        {
            var text = w.spans[si].text;
            var i = 0;
            while (i < text.Length)
            {
                var c = text[i];
                if (c == '\n' || c == '\r')
                {
                    // A carriage return followed by a line feed in the same span counts as one
                    // break.
                    var len = c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                    w.atoms.Add(new Atom { span = si, start = i, length = len, kind = AtomKind.Newline });
                    i += len;
                    continue;
                }
                var kind = KindAt(text, i);
                var start = i;
                i += Math.Max(1, StringInfo.GetNextTextElementLength(text.AsSpan(i)));
                // Wide elements are not grouped, so a break can be considered between any two of
                // them.
                if (kind != AtomKind.Wide)
                    while (i < text.Length && text[i] != '\n' && text[i] != '\r' && KindAt(text, i) == kind)
                        i += Math.Max(1, StringInfo.GetNextTextElementLength(text.AsSpan(i)));
                var piece = text.Substring(start, i - start);
                w.atoms.Add(new Atom
                {
                    span = si, start = start, length = i - start, kind = kind,
                    width = m.Measure(piece, w.fonts[si], w.sizes[si]).X,
                });
            }
        }
    }

    private static AtomKind KindAt(string text, int i)
    {
        // An unpaired surrogate is classed by its own value, since ConvertToUtf32 would throw on
        // it.
        var cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            ? char.ConvertToUtf32(text[i], text[i + 1])
            : text[i];
        if (cp < 0x10000 && char.IsWhiteSpace((char)cp)) return AtomKind.Space;
        return LineBreaking.BreaksAnywhere(cp) ? AtomKind.Wide : AtomKind.Word;
    }

    /// <summary>Turns the lines into runs (one per style stretch on a line), aligned and truncated.</summary>
    private static void Emit(Work w, in TextLayoutSettings s, float boxWidth, float boxHeight, float size, TextLayoutResult into)
    {
        var keep = w.lines.Count;
        var total = 0f;
        for (var i = 0; i < w.lines.Count; i++)
        {
            var advance = w.lines[i].height * s.lineSpacing;
            // With a box height of 50 and three lines of 20, the third would reach 60, so two are
            // kept and total stays 40.
            if (s.truncate && i > 0 && total + advance > boxHeight + 0.5f) { keep = i; break; }
            total += advance;
        }
        // The alignment value is read as a three-column grid: 5 gives column 2, factor 1 (right),
        // and row 1, factor 0.5 (middle).
        var h = (int)s.alignment % 3 * 0.5f;
        var v = (int)s.alignment / 3 * 0.5f;
        // Negative when the lines are taller than the box: 60 in a box of 40, centred, starts at
        // -10.
        var top = boxHeight == float.MaxValue ? 0f : (boxHeight - total) * v;
        var maxWidth = 0f;
        for (var li = 0; li < keep; li++)
        {
            var line = w.lines[li];
            var left = (boxWidth - line.width) * h;
            maxWidth = MathF.Max(maxWidth, line.width);
            var i = line.first;
            var end = line.first + line.count;
            while (i < end)
            {
                var p = w.pieces[i];
                var runEnd = p.start + p.length;
                var width = p.width;
                var j = i + 1;
                // Joins neighbours that are also adjacent in the same span's text, so words and
                // the spaces between them become one run.
                while (j < end && w.pieces[j].span == p.span && w.pieces[j].start == runEnd)
                {
                    runEnd += w.pieces[j].length;
                    width += w.pieces[j].width;
                    j++;
                }
                var span = w.spans[p.span];
                var str = p.start == 0 && runEnd == span.text.Length ? span.text : span.text.Substring(p.start, runEnd - p.start);
                // Pushes lower pieces down so that bottoms line up: a piece 20 high on a line of
                // 40 starts 20 below its top.
                var y = top + (line.height - p.lineHeight);
                into.runs.Add(new TextRun(str, w.fonts[p.span], w.sizes[p.span], new Vector2(left + p.x, y), width, span.color, li));
                i = j;
            }
            top += line.height * s.lineSpacing;
        }
        into.width = maxWidth;
        into.height = total;
        into.lineCount = keep;
        into.fontSize = size;
    }
}

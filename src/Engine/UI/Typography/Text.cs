using System.Numerics;
using System.Text;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Rendering;

namespace HordeSquad.Engine.UI.Typography;

/// <summary>
/// A text on the canvas: font key, size in reference pixels, colour, one of nine alignments, wrapping
/// (wide scripts break between any two characters), truncation, optional best fit and rich text. The
/// text is kept in NFC. Layout is measured with the engine's text measurer and redone only when
/// something it depends on changed.
/// </summary>
public sealed class Text : Graphic, ILayoutElement, HordeSquad.Engine.Tweening.ITextTarget
{
    private string textValue = string.Empty;
    private string fontKey = "Regular";
    private string boldKey = "Bold";
    private FontStyle style;
    private int size = 40;
    private TextAnchor anchor = TextAnchor.UpperLeft;
    private HorizontalWrapMode horizontal = HorizontalWrapMode.Wrap;
    private VerticalWrapMode vertical = VerticalWrapMode.Truncate;
    private bool rich = true;
    private float spacing = 1f;
    private bool bestFit;
    private int minSize = 10;
    private int maxSize = 40;

    // Layout groups ask for preferred sizes every frame, so each question keeps its own answer.
    [NonCloned] private readonly TextLayoutCache drawn = new();
    [NonCloned] private readonly TextLayoutCache oneLine = new();
    [NonCloned] private readonly TextLayoutCache wrapped = new();
    [NonCloned] private Action? dirtyCallbacks;

    /// <summary>The text (stored in NFC); null reads as empty.</summary>
    public string text
    {
        get => textValue;
        set
        {
            var next = ToNfc(value ?? string.Empty);
            if (next == textValue) return;
            textValue = next;
            LayoutChanged();
        }
    }

    /// <summary>Font key for the host ("Regular").</summary>
    public string font { get => fontKey; set => Change(ref fontKey, string.IsNullOrEmpty(value) ? "Regular" : value); }

    /// <summary>Font key used for bold text and &lt;b&gt; tags ("Bold").</summary>
    public string boldFont { get => boldKey; set => Change(ref boldKey, string.IsNullOrEmpty(value) ? "Bold" : value); }

    /// <summary>Weight of the untagged text.</summary>
    public FontStyle fontStyle { get => style; set => Change(ref style, value); }

    /// <summary>Glyph size, reference pixels (at least 1).</summary>
    public int fontSize { get => size; set => Change(ref size, Math.Max(1, value)); }

    /// <summary>Placement of the lines in the rectangle.</summary>
    public TextAnchor alignment { get => anchor; set => Change(ref anchor, value); }

    /// <summary>Wrap at the rectangle's width or run past it.</summary>
    public HorizontalWrapMode horizontalOverflow { get => horizontal; set => Change(ref horizontal, value); }

    /// <summary>Drop lines below the rectangle or let them run past it.</summary>
    public VerticalWrapMode verticalOverflow { get => vertical; set => Change(ref vertical, value); }

    /// <summary>Reads colour, size and bold tags; false shows them as written.</summary>
    public bool supportRichText { get => rich; set => Change(ref rich, value); }

    /// <summary>Line advance as a multiple of the line height.</summary>
    public float lineSpacing { get => spacing; set => Change(ref spacing, float.IsFinite(value) && value > 0 ? value : 1f); }

    /// <summary>Shrinks or grows the size between the bounds to fit the rectangle.</summary>
    public bool resizeTextForBestFit { get => bestFit; set => Change(ref bestFit, value); }

    /// <summary>Smallest best-fit size, reference pixels.</summary>
    public int resizeTextMinSize { get => minSize; set => Change(ref minSize, Math.Max(1, value)); }

    /// <summary>Largest best-fit size, reference pixels.</summary>
    public int resizeTextMaxSize { get => maxSize; set => Change(ref maxSize, Math.Max(1, value)); }

    /// <summary>Width of the text on one line per paragraph (no wrapping), reference pixels.</summary>
    public float preferredWidth => Probe(oneLine, false, float.PositiveInfinity).width;

    /// <summary>Height of the text wrapped at the current width, reference pixels.</summary>
    public float preferredHeight => horizontal == HorizontalWrapMode.Wrap
        ? Probe(wrapped, true, rectTransform.rect.width).height
        : Probe(oneLine, false, float.PositiveInfinity).height;

    /// <summary>The layout for the current rectangle (runs, lines, size used).</summary>
    public TextLayoutResult GetLayout()
    {
        var r = rectTransform.rect;
        var s = Settings(horizontal == HorizontalWrapMode.Wrap, r.width, r.height, vertical == VerticalWrapMode.Truncate, bestFit);
        return drawn.Get(textValue, s, Runtime.Current.TextMeasurer);
    }

    /// <summary>Calls <paramref name="callback"/> whenever the text or a setting that changes its size changes.</summary>
    public void RegisterDirtyLayoutCallback(Action callback) => dirtyCallbacks += callback;

    /// <summary>Stops calling <paramref name="callback"/>.</summary>
    public void UnregisterDirtyLayoutCallback(Action callback) => dirtyCallbacks -= callback;

    /// <inheritdoc />
    public override void SetNativeSize()
    {
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(preferredWidth, Probe(oneLine, false, float.PositiveInfinity).height);
    }

    /// <inheritdoc />
    protected internal override void OnDraw(UIDrawContext context, in Matrix3x2 toScreen, Color tint)
    {
        var layout = GetLayout();
        var r = rectTransform.rect;
        foreach (var run in layout.runs)
        {
            var c = run.color is { } rc ? new Color(rc.r, rc.g, rc.b, rc.a * tint.a) : tint;
            if (c.a <= 0f) continue;
            context.Text(run.text, run.font, run.size, new Vector2(r.xMin + run.position.X, r.yMax - run.position.Y), toScreen, c);
        }
    }

    private TextLayoutSettings Settings(bool wrap, float width, float height, bool truncate, bool fit) => new()
    {
        font = style == FontStyle.Bold ? boldKey : fontKey,
        boldFont = boldKey,
        fontSize = size,
        richText = rich,
        wrap = wrap,
        truncate = truncate,
        width = width,
        height = height,
        alignment = anchor,
        lineSpacing = spacing,
        bestFit = fit,
        minSize = minSize,
        maxSize = maxSize,
    };

    private TextLayoutResult Probe(TextLayoutCache cache, bool wrap, float width) =>
        cache.Get(textValue, Settings(wrap, width, float.PositiveInfinity, false, false), Runtime.Current.TextMeasurer);

    private void Change<T>(ref T field, T next)
    {
        if (EqualityComparer<T>.Default.Equals(field, next)) return;
        field = next;
        LayoutChanged();
    }

    private void LayoutChanged()
    {
        drawn.Invalidate();
        oneLine.Invalidate();
        wrapped.Invalidate();
        try { dirtyCallbacks?.Invoke(); }
        catch (Exception e) { Diagnostics.Log.Error($"layout callback of {name} threw: {e.Message}", e); }
    }

    private static string ToNfc(string s)
    {
        try { return s.IsNormalized(NormalizationForm.FormC) ? s : s.Normalize(NormalizationForm.FormC); }
        catch (ArgumentException) { return s; }
    }

    float ILayoutElement.minWidth => 0f;
    float ILayoutElement.preferredWidth => preferredWidth;
    float ILayoutElement.flexibleWidth => -1f;
    float ILayoutElement.minHeight => 0f;
    float ILayoutElement.preferredHeight => preferredHeight;
    float ILayoutElement.flexibleHeight => -1f;
    int ILayoutElement.layoutPriority => 0;
}

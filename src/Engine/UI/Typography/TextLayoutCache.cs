/*
 * Get refills one result object in place, so a result handed out earlier changes with the next
 * rebuild.
 */
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.UI.Typography;

/// <summary>One remembered layout: rebuilt only when the text, the settings or the measurer changed.</summary>
internal sealed class TextLayoutCache
{
    private TextLayoutSettings settings;
    private string? text;
    private ITextMeasurer? measurer;

    public TextLayoutResult result { get; } = new();

    public TextLayoutResult Get(string value, in TextLayoutSettings s, ITextMeasurer m)
    {
        // Text is compared by reference, so an equal string in another instance also causes a
        // rebuild.
        if (ReferenceEquals(text, value) && settings == s && ReferenceEquals(measurer, m)) return result;
        TextLayout.Build(value, s, m, result);
        text = value;
        settings = s;
        measurer = m;
        return result;
    }

    /// <summary>
    /// No non-null value matches null, so the next Get rebuilds.
    /// </summary>
    public void Invalidate() => text = null;
}

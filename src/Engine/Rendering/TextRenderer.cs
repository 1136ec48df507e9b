using System.Numerics;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Rendering;

/// <summary>A line of text in the world (floating damage and gold numbers, labels over units), centred on the transform.</summary>
public sealed class TextRenderer : Renderer
{
    /// <summary>The text drawn; empty draws nothing.</summary>
    public string text { get; set; } = string.Empty;

    /// <summary>Glyph height in world units.</summary>
    public float fontSize { get; set; } = 0.5f;

    /// <summary>Font key the host knows ("Regular", "Bold").</summary>
    public string font { get; set; } = "Regular";

    /// <summary>Colour with straight alpha.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Horizontal placement against the transform's position.</summary>
    public HorizontalAlign alignment { get; set; } = HorizontalAlign.Center;

    /// <inheritdoc />
    public override void Draw(IDrawSink sink, in WorldView view)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        var scale = transform.lossyScale.Y;
        var px = fontSize * scale * view.PixelsPerUnit;
        if (px < 1f) return;
        var size = Runtime.Current.TextMeasurer.Measure(text, font, px);
        var anchor = view.ToScreen(new Vector2(transform.position.X, transform.position.Y));
        var x = alignment switch
        {
            HorizontalAlign.Left => anchor.X,
            HorizontalAlign.Right => anchor.X - size.X,
            _ => anchor.X - size.X * 0.5f,
        };
        sink.DrawText(text, font, px, new Vector2(x, anchor.Y - size.Y * 0.5f), color);
    }
}

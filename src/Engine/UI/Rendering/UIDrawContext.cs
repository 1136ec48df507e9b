using System.Numerics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Typography;

namespace HordeSquad.Engine.UI.Rendering;

/// <summary>
/// What a graphic draws through: the frame's sink plus a reusable vertex buffer, with helpers that
/// take local rectangles (reference pixels, y up) and a local-to-screen matrix.
/// </summary>
public sealed class UIDrawContext
{
    private DrawVertex[] buffer = new DrawVertex[64];

    internal UIDrawContext(IDrawSink sink) => Sink = sink;

    /// <summary>The frame's sink (screen pixels, y down).</summary>
    public IDrawSink Sink { get; internal set; }

    /// <summary>A scratch vertex array of at least <paramref name="count"/> entries, valid until the next call.</summary>
    public DrawVertex[] Buffer(int count)
    {
        if (buffer.Length < count) buffer = new DrawVertex[Math.Max(count, buffer.Length * 2)];
        return buffer;
    }

    /// <summary>Draws a local rectangle as one textured quad; <paramref name="source"/> is in texture pixels (top-left origin).</summary>
    public void Quad(Texture texture, Rect source, Rect local, in Matrix3x2 toScreen, Color tint)
    {
        var tl = Vector2.Transform(new Vector2(local.xMin, local.yMax), toScreen);
        var tr = Vector2.Transform(new Vector2(local.xMax, local.yMax), toScreen);
        var br = Vector2.Transform(new Vector2(local.xMax, local.yMin), toScreen);
        var bl = Vector2.Transform(new Vector2(local.xMin, local.yMin), toScreen);
        Sink.DrawQuad(texture, source, tl, tr, br, bl, tint);
    }

    /// <summary>Moves <paramref name="count"/> local vertices of <paramref name="vertices"/> to the screen and draws them as a triangle list.</summary>
    public void Triangles(Texture texture, DrawVertex[] vertices, int count, in Matrix3x2 toScreen)
    {
        if (count < 3) return;
        for (var i = 0; i < count; i++) vertices[i].position = Vector2.Transform(vertices[i].position, toScreen);
        Sink.DrawTriangles(texture, new ReadOnlySpan<DrawVertex>(vertices, 0, count));
    }

    /// <summary>Draws one text run whose top-left corner is at a local point; the size is in reference pixels.</summary>
    public void Text(string text, string font, float sizeReference, Vector2 localTopLeft, in Matrix3x2 toScreen, Color color)
    {
        var px = sizeReference * UIMath.VerticalScale(toScreen);
        if (px < 0.5f || string.IsNullOrEmpty(text)) return;
        Sink.DrawText(text, font, px, Vector2.Transform(localTopLeft, toScreen), color);
    }
}

using System.Numerics;

namespace HordeSquad.Engine.Rendering;

/// <summary>
/// Where a frame's draw pass goes. Everything arrives in screen pixels of the back buffer, y down,
/// already sorted: the sink draws in call order. The window host draws for real; the headless host records.
/// </summary>
public interface IDrawSink
{
    /// <summary>Starts a frame of the given back-buffer size in pixels, cleared to <paramref name="clear"/>.</summary>
    void BeginFrame(int width, int height, Color clear);

    /// <summary>
    /// A textured quad: <paramref name="source"/> in texture pixels (top-left origin) mapped onto the four corners
    /// top-left, top-right, bottom-right, bottom-left (screen pixels), tinted.
    /// </summary>
    void DrawQuad(Texture texture, Rect source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint);

    /// <summary>A triangle list (three vertices per triangle) over one texture.</summary>
    void DrawTriangles(Texture texture, ReadOnlySpan<DrawVertex> vertices);

    /// <summary>One laid-out run of text: its top-left corner in pixels, font key and pixel size.</summary>
    void DrawText(string text, string font, float sizePixels, Vector2 topLeft, Color color);

    /// <summary>Restricts drawing to a screen rectangle (nested clips intersect) until the matching pop.</summary>
    void PushClip(Rect screenRect);

    /// <summary>Ends the innermost clip.</summary>
    void PopClip();

    /// <summary>Finishes the frame.</summary>
    void EndFrame();
}

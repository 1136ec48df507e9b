/*
 * Records each draw and clip call as a DrawRecord in a working list instead of painting anything.
 * BeginFrame empties that list, the calls that follow append to it in order, and EndFrame
 * publishes the result as LastFrame. Size and ClearColor change as soon as BeginFrame runs, so
 * during a frame they already describe the new one while LastFrame still holds the previous one.
 */
using System.Numerics;

namespace HordeSquad.Engine.Rendering;

/// <summary>The headless host's draw sink: keeps the last frame's calls for tests to inspect.</summary>
public sealed class RecordingDrawSink : IDrawSink
{
    private readonly List<DrawRecord> current = new();
    /// <summary>
    /// Pushes minus pops since BeginFrame; PopClip throws rather than let it go below zero.
    /// </summary>
    private int clipDepth;

    /// <summary>Calls of the last finished frame, in draw order.</summary>
    public IReadOnlyList<DrawRecord> LastFrame { get; private set; } = Array.Empty<DrawRecord>();

    /// <summary>Back-buffer size of the last frame in pixels.</summary>
    public (int Width, int Height) Size { get; private set; }

    /// <summary>Clear colour of the last frame.</summary>
    public Color ClearColor { get; private set; }

    /// <summary>Frames finished so far.</summary>
    public int FrameCount { get; private set; }

    /// <inheritdoc />
    public void BeginFrame(int width, int height, Color clear)
    {
        current.Clear();
        clipDepth = 0;
        Size = (width, height);
        ClearColor = clear;
    }

    /// <inheritdoc />
    public void DrawQuad(Texture texture, Rect source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) =>
        current.Add(new DrawRecord(DrawKind.Quad, texture, source, topLeft, bottomRight, tint));

    /// <inheritdoc />
    public void DrawTriangles(Texture texture, ReadOnlySpan<DrawVertex> vertices)
    {
        // Inverted extremes let the first vertex set both corners: (2,5) then (4,1) gives min
        // (2,1) and max (4,5). An empty span records the extremes themselves.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.position);
            max = Vector2.Max(max, v.position);
        }
        // The first vertex's colour stands for the whole batch.
        var color = vertices.Length > 0 ? vertices[0].color : Color.clear;
        current.Add(new DrawRecord(DrawKind.Triangles, texture, default, min, max, color, VertexCount: vertices.Length));
    }

    /// <inheritdoc />
    public void DrawText(string text, string font, float sizePixels, Vector2 topLeft, Color color) =>
        current.Add(new DrawRecord(DrawKind.Text, null, default, topLeft, topLeft, color, text, font, sizePixels));

    /// <inheritdoc />
    public void PushClip(Rect screenRect)
    {
        clipDepth++;
        current.Add(new DrawRecord(DrawKind.PushClip, null, screenRect, screenRect.min, screenRect.max, Color.clear));
    }

    /// <inheritdoc />
    public void PopClip()
    {
        // Checked before anything changes, so an unmatched pop adds no record.
        if (clipDepth == 0) throw new InvalidOperationException("PopClip without a matching PushClip");
        clipDepth--;
        current.Add(new DrawRecord(DrawKind.PopClip, null, default, default, default, Color.clear));
    }

    /// <inheritdoc />
    public void EndFrame()
    {
        // Copied because BeginFrame clears this same list, which would otherwise empty LastFrame
        // too.
        LastFrame = current.ToArray();
        FrameCount++;
    }
}

using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Benchmarks;

/// <summary>A draw sink that drops every call, so a frame's draw pass is walked and measured without a device.</summary>
internal sealed class DiscardSink : IDrawSink
{
    public void BeginFrame(int width, int height, Color clear) { }
    public void DrawQuad(Texture texture, Rect source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) { }
    public void DrawTriangles(Texture texture, ReadOnlySpan<DrawVertex> vertices) { }
    public void DrawText(string text, string font, float sizePixels, Vector2 topLeft, Color color) { }
    public void PushClip(Rect screenRect) { }
    public void PopClip() { }
    public void EndFrame() { }
}

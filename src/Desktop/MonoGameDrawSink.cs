using FontStashSharp.Interfaces;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = HordeSquad.Engine.Rendering.Color;
using Texture = HordeSquad.Engine.Rendering.Texture;
using Vector2 = System.Numerics.Vector2;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace HordeSquad.Desktop;

/// <summary>
/// Draws the engine's frame with MonoGame: textured quads and triangle lists batched per texture, text through
/// FontStashSharp, clips as scissor rectangles. Engine colours and pixels are straight alpha and are premultiplied
/// on the way in; blending is premultiplied throughout.
/// </summary>
public sealed class MonoGameDrawSink : IDrawSink, IFontStashRenderer2, IDisposable
{
    private readonly GraphicsDevice device;
    private readonly FontLibrary fonts;
    private readonly GpuBatch batch;
    private readonly RasterizerState rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Stack<XnaRectangle> clips = new(16);
    private XnaRectangle full;
    private bool clipEmpty;
    private bool warnedPop, warnedNoFont;

    /// <summary>Makes a sink drawing through <paramref name="device"/> with text from <paramref name="fonts"/>.</summary>
    public MonoGameDrawSink(GraphicsDevice device, FontLibrary fonts)
    {
        this.device = device;
        this.fonts = fonts;
        batch = new GpuBatch(device);
        Textures = new TextureCache(device);
    }

    /// <summary>GPU copies of the engine textures drawn so far.</summary>
    public TextureCache Textures { get; }

    /// <summary>Draw calls of the last finished frame.</summary>
    public int LastFrameDrawCalls { get; private set; }

    GraphicsDevice IFontStashRenderer2.GraphicsDevice => device;

    /// <inheritdoc />
    public void BeginFrame(int width, int height, EngineColor clear)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        full = new XnaRectangle(0, 0, width, height);
        clips.Clear();
        clipEmpty = false;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;
        device.ScissorRectangle = full;
        device.Clear(ColorConversion.ToPremultiplied(clear));
        batch.Begin(width, height);
    }

    /// <inheritdoc />
    public void DrawQuad(Texture texture, Rect source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, EngineColor tint)
    {
        if (clipEmpty) return;
        batch.Use(Textures.Get(texture), SamplerFor(texture));
        float iw = 1f / texture.width, ih = 1f / texture.height;
        float u0 = source.x * iw, v0 = source.y * ih, u1 = source.xMax * iw, v1 = source.yMax * ih;
        var c = ColorConversion.ToPremultiplied(tint);
        batch.AddQuad(
            new VertexPositionColorTexture(new XnaVector3(topLeft.X, topLeft.Y, 0), c, new XnaVector2(u0, v0)),
            new VertexPositionColorTexture(new XnaVector3(topRight.X, topRight.Y, 0), c, new XnaVector2(u1, v0)),
            new VertexPositionColorTexture(new XnaVector3(bottomRight.X, bottomRight.Y, 0), c, new XnaVector2(u1, v1)),
            new VertexPositionColorTexture(new XnaVector3(bottomLeft.X, bottomLeft.Y, 0), c, new XnaVector2(u0, v1)));
    }

    /// <inheritdoc />
    public void DrawTriangles(Texture texture, ReadOnlySpan<DrawVertex> vertices)
    {
        if (clipEmpty || vertices.Length < 3) return;
        batch.Use(Textures.Get(texture), SamplerFor(texture));
        var whole = vertices.Length - vertices.Length % 3;
        for (var i = 0; i < whole; i += 3)
            batch.AddTriangle(Convert(vertices[i]), Convert(vertices[i + 1]), Convert(vertices[i + 2]));
    }

    /// <inheritdoc />
    public void DrawText(string text, string font, float sizePixels, Vector2 topLeft, EngineColor color)
    {
        if (clipEmpty || string.IsNullOrEmpty(text) || !(sizePixels > 0)) return;
        var system = fonts.Get(font);
        if (system is null)
        {
            if (!warnedNoFont) Log.Error("[Draw] no font loaded; text is not drawn");
            warnedNoFont = true;
            return;
        }
        system.GetFont(sizePixels).DrawText(this, text, new XnaVector2(topLeft.X, topLeft.Y), ColorConversion.ToPremultiplied(color));
    }

    /// <summary>FontStashSharp hands glyph quads here (note its corner order), so text shares the batch.</summary>
    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        batch.Use(texture, SamplerState.LinearClamp);
        batch.AddQuad(topLeft, topRight, bottomRight, bottomLeft);
    }

    /// <inheritdoc />
    public void PushClip(Rect screenRect)
    {
        var outer = clips.Count > 0 ? clips.Peek() : full;
        var inner = XnaRectangle.Intersect(outer, ToPixels(screenRect));
        batch.Flush();
        clips.Push(inner);
        Apply(inner);
    }

    /// <inheritdoc />
    public void PopClip()
    {
        if (clips.Count == 0)
        {
            if (!warnedPop) Log.Warning("[Draw] PopClip without a matching PushClip");
            warnedPop = true;
            return;
        }
        batch.Flush();
        clips.Pop();
        Apply(clips.Count > 0 ? clips.Peek() : full);
    }

    /// <inheritdoc />
    public void EndFrame()
    {
        batch.Flush();
        LastFrameDrawCalls = batch.DrawCalls;
        device.ScissorRectangle = full;
    }

    /// <summary>
    /// A clip in float pixels as whole pixels: edges round to the nearest pixel boundary, so two clips that
    /// touch at x = 10.5 neither overlap nor leave a gap.
    /// </summary>
    public static XnaRectangle ToPixels(Rect r)
    {
        if (!(r.width > 0) || !(r.height > 0)) return XnaRectangle.Empty;
        var x0 = (int)MathF.Round(r.x);
        var y0 = (int)MathF.Round(r.y);
        var x1 = (int)MathF.Round(r.xMax);
        var y1 = (int)MathF.Round(r.yMax);
        return new XnaRectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void Apply(XnaRectangle clip)
    {
        clipEmpty = clip.Width <= 0 || clip.Height <= 0;
        if (!clipEmpty) device.ScissorRectangle = clip;
    }

    private static SamplerState SamplerFor(Texture texture) => texture.Smooth ? SamplerState.LinearClamp : SamplerState.PointClamp;

    private static VertexPositionColorTexture Convert(in DrawVertex v) =>
        new(new XnaVector3(v.position.X, v.position.Y, 0), ColorConversion.ToPremultiplied(v.color), new XnaVector2(v.uv.X, v.uv.Y));

    /// <summary>Frees the batch, the GPU textures and the rasterizer state.</summary>
    public void Dispose()
    {
        batch.Dispose();
        Textures.Dispose();
        rasterizer.Dispose();
    }
}

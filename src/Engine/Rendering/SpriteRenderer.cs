using System.Numerics;

namespace HordeSquad.Engine.Rendering;

/// <summary>Draws a sprite at the object's transform, tinted, optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>What to draw; null draws nothing.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Tint multiplied into the sprite's pixels (straight alpha).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Draws the sprite mirrored left to right (about its pivot).</summary>
    public bool flipX { get; set; }

    /// <summary>Draws the sprite mirrored top to bottom (about its pivot).</summary>
    public bool flipY { get; set; }

    /// <summary>The sprite's world-space bounds at the current transform.</summary>
    public Rect bounds
    {
        get
        {
            if (sprite is null) return new Rect(transform.position.X, transform.position.Y, 0, 0);
            Corners(out var a, out var b, out var c, out var d);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <inheritdoc />
    public override void Draw(IDrawSink sink, in WorldView view)
    {
        if (sprite is null || color.a <= 0f) return;
        Corners(out var tl, out var tr, out var br, out var bl);
        sink.DrawQuad(sprite.texture, sprite.rect, view.ToScreen(tl), view.ToScreen(tr), view.ToScreen(br), view.ToScreen(bl), color);
    }

    private void Corners(out Vector2 tl, out Vector2 tr, out Vector2 br, out Vector2 bl)
    {
        var s = sprite!;
        var size = s.WorldSize;
        float x0 = -s.pivot.X * size.X, x1 = x0 + size.X;
        float y0 = -s.pivot.Y * size.Y, y1 = y0 + size.Y;
        if (flipX) (x0, x1) = (-x0, -x1);
        if (flipY) (y0, y1) = (-y0, -y1);
        var m = transform.localToWorld;
        tl = Vector2.Transform(new Vector2(x0, y1), m);
        tr = Vector2.Transform(new Vector2(x1, y1), m);
        br = Vector2.Transform(new Vector2(x1, y0), m);
        bl = Vector2.Transform(new Vector2(x0, y0), m);
    }
}

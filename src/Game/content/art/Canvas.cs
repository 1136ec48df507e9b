using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// A painter over a <see cref="Texture"/>: shapes given by signed distances, anti-aliased by edge coverage,
/// filled with a <see cref="Paint"/> through a local transform. Coordinates are pixels, y down, (0,0) the
/// top-left corner of the top-left pixel; a positive rotation turns clockwise on screen. Same calls give the
/// same pixels, so every sprite is reproducible.
/// </summary>
public sealed partial class Canvas
{
    private readonly Stack<(Matrix3x2 transform, BlendMode blend, float opacity)> saved = new();
    private Matrix3x2 transform = Matrix3x2.Identity;
    private Matrix3x2 inverse = Matrix3x2.Identity;
    private float scale = 1f;

    /// <summary>Paints into <paramref name="texture"/>.</summary>
    public Canvas(Texture texture)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
    }

    /// <summary>Makes a transparent texture of the given size (pixels) and a canvas over it.</summary>
    public static Canvas Create(string name, int width, int height) => new(new Texture(name, width, height));

    /// <summary>The pixels painted into.</summary>
    public Texture Texture { get; }

    /// <summary>Width in pixels.</summary>
    public int Width => Texture.width;

    /// <summary>Height in pixels.</summary>
    public int Height => Texture.height;

    /// <summary>How new paint combines with what is there.</summary>
    public BlendMode Blend { get; set; } = BlendMode.Normal;

    /// <summary>Multiplies the alpha of everything painted (0 to 1).</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Local-to-pixel transform; shapes are given in local coordinates.</summary>
    public Matrix3x2 Transform
    {
        get => transform;
        set
        {
            transform = value;
            if (!Matrix3x2.Invert(value, out inverse)) inverse = Matrix3x2.Identity;
            scale = MathF.Sqrt(MathF.Abs(value.GetDeterminant()));
            if (scale < 1e-6f) scale = 1e-6f;
        }
    }

    /// <summary>Remembers transform, blend mode and opacity until the matching <see cref="Restore"/>.</summary>
    public void Save() => saved.Push((transform, Blend, Opacity));

    /// <summary>Returns to the state of the last <see cref="Save"/> (nothing when none is left).</summary>
    public void Restore()
    {
        if (saved.Count == 0) return;
        var (t, b, o) = saved.Pop();
        Transform = t;
        Blend = b;
        Opacity = o;
    }

    /// <summary>Moves the local origin by (x, y) local pixels.</summary>
    public void Translate(float x, float y) => Transform = Matrix3x2.CreateTranslation(x, y) * transform;

    /// <summary>Turns local axes clockwise by <paramref name="degrees"/>.</summary>
    public void Rotate(float degrees) => Transform = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * transform;

    /// <summary>Scales local units (uniform scales keep edges exact; others are approximate).</summary>
    public void Scale(float sx, float sy) => Transform = Matrix3x2.CreateScale(sx, sy) * transform;

    /// <summary>Scales local units uniformly.</summary>
    public void Scale(float s) => Scale(s, s);

    /// <summary>
    /// Fills the shape whose signed distance (local units) <paramref name="distance"/> gives, looking only at
    /// pixels inside the local box <paramref name="min"/>..<paramref name="max"/>.
    /// </summary>
    public void Fill(Vector2 min, Vector2 max, Func<Vector2, float> distance, Paint paint)
    {
        if (!PixelBounds(min, max, out var x0, out var y0, out var x1, out var y1)) return;
        var pixels = Texture.Pixels;
        var w = Texture.width;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var local = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inverse);
                var coverage = Math.Clamp(0.5f - distance(local) * scale, 0f, 1f);
                if (coverage <= 0f) continue;
                var c = paint.At(local);
                var index = y * w + x;
                pixels[index] = Compose(pixels[index], c, c.a * coverage * Opacity, Blend);
            }
        }
    }

    /// <summary>Paints every pixel of the canvas with the paint (local coordinates for gradients).</summary>
    public void FillAll(Paint paint) =>
        Fill(Vector2.Transform(Vector2.Zero, inverse) - new Vector2(1e5f), Vector2.Transform(Vector2.Zero, inverse) + new Vector2(1e5f), _ => -1e6f, paint);

    /// <summary>
    /// Draws a region of another texture: <paramref name="pivot"/> (pixels inside the region, y down) lands on
    /// <paramref name="at"/> (local), turned clockwise by <paramref name="degrees"/> and scaled (negative x flips).
    /// Bilinear, with premultiplied filtering so edges keep no dark fringe.
    /// </summary>
    public void DrawTexture(Texture source, Rect region, Vector2 pivot, Vector2 at, float degrees, Vector2 scaleBy, Color tint)
    {
        if (MathF.Abs(scaleBy.X) < 1e-4f || MathF.Abs(scaleBy.Y) < 1e-4f) return;
        var local = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(scaleBy)
                    * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at);
        var full = local * transform;
        if (!Matrix3x2.Invert(full, out var back)) return;
        if (!BoundsOf(full, Vector2.Zero, region.size, out var x0, out var y0, out var x1, out var y1)) return;
        var pixels = Texture.Pixels;
        var w = Texture.width;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var s = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), back);
                if (s.X < -1 || s.Y < -1 || s.X > region.width + 1 || s.Y > region.height + 1) continue;
                var c = Sample(source, region, s);
                if (c.a <= 0f) continue;
                c *= tint;
                var index = y * w + x;
                pixels[index] = Compose(pixels[index], c, c.a * Opacity, Blend);
            }
        }
    }

    /// <summary>Draws a whole sprite with its pivot at <paramref name="at"/> (local pixels), as above.</summary>
    public void DrawSprite(Sprite sprite, Vector2 at, float degrees = 0f, float scaleBy = 1f, bool flipX = false)
    {
        // Sprite pivots count from the bottom-left; the canvas counts from the top-left.
        var pivot = new Vector2(sprite.pivot.X * sprite.rect.width, (1f - sprite.pivot.Y) * sprite.rect.height);
        DrawTexture(sprite.texture, sprite.rect, pivot, at, degrees, new Vector2(flipX ? -scaleBy : scaleBy, scaleBy), Color.white);
    }

    private static Color Sample(Texture t, Rect region, Vector2 s)
    {
        var fx = s.X - 0.5f;
        var fy = s.Y - 0.5f;
        var ix = (int)MathF.Floor(fx);
        var iy = (int)MathF.Floor(fy);
        var tx = fx - ix;
        var ty = fy - iy;
        var c00 = Texel(t, region, ix, iy);
        var c10 = Texel(t, region, ix + 1, iy);
        var c01 = Texel(t, region, ix, iy + 1);
        var c11 = Texel(t, region, ix + 1, iy + 1);
        var top = c00 * (1 - tx) + c10 * tx;
        var bottom = c01 * (1 - tx) + c11 * tx;
        var p = top * (1 - ty) + bottom * ty;
        return p.W <= 1e-5f ? Color.clear : new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
    }

    private static Vector4 Texel(Texture t, Rect region, int x, int y)
    {
        if (x < 0 || y < 0 || x >= (int)region.width || y >= (int)region.height) return Vector4.Zero;
        var c = t.GetPixel((int)region.x + x, (int)region.y + y);
        return new Vector4(c.r * c.a, c.g * c.a, c.b * c.a, c.a);
    }

    private bool PixelBounds(Vector2 min, Vector2 max, out int x0, out int y0, out int x1, out int y1) =>
        BoundsOf(transform, min, max - min, out x0, out y0, out x1, out y1);

    private bool BoundsOf(Matrix3x2 m, Vector2 min, Vector2 size, out int x0, out int y0, out int x1, out int y1)
    {
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + new Vector2(size.X, 0), m);
        var c = Vector2.Transform(min + new Vector2(0, size.Y), m);
        var d = Vector2.Transform(min + size, m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        x0 = Math.Max(0, (int)MathF.Floor(lo.X) - 1);
        y0 = Math.Max(0, (int)MathF.Floor(lo.Y) - 1);
        x1 = Math.Min(Texture.width - 1, (int)MathF.Ceiling(hi.X) + 1);
        y1 = Math.Min(Texture.height - 1, (int)MathF.Ceiling(hi.Y) + 1);
        return x0 <= x1 && y0 <= y1;
    }

    /// <summary>Combines one painted colour (with its effective alpha) into a packed pixel.</summary>
    internal static uint Compose(uint destination, Color c, float alpha, BlendMode mode)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0f) return destination;
        var d = Color.FromRgba32(destination);
        switch (mode)
        {
            case BlendMode.Erase:
                d.a *= 1f - alpha;
                return d.a <= 0f ? 0u : d.ToRgba32();
            case BlendMode.Atop:
                if (d.a <= 0f) return destination;
                return new Color(c.r * alpha + d.r * (1 - alpha), c.g * alpha + d.g * (1 - alpha), c.b * alpha + d.b * (1 - alpha), d.a).ToRgba32();
            case BlendMode.Behind:
                return Over(d, new Color(c.r, c.g, c.b, alpha));
            default:
                return Over(new Color(c.r, c.g, c.b, alpha), d);
        }
    }

    /// <summary>Straight-alpha "top over bottom".</summary>
    internal static uint Over(Color top, Color bottom)
    {
        var a = top.a + bottom.a * (1 - top.a);
        if (a <= 1e-6f) return 0u;
        var k = bottom.a * (1 - top.a);
        return new Color((top.r * top.a + bottom.r * k) / a, (top.g * top.a + bottom.g * k) / a, (top.b * top.a + bottom.b * k) / a, a).ToRgba32();
    }
}

using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Whole-texture passes that give every sprite the house look: a dark outline around the silhouette, a soft
/// drop shadow or glow behind it, and tints. Sprites keep a few pixels of clear margin so these fit.
/// </summary>
public static class ArtFilters
{
    /// <summary>Puts an outline <paramref name="width"/> pixels wide around everything opaque, behind it.</summary>
    public static void Outline(Texture texture, float width, Color color)
    {
        if (width <= 0f) return;
        var w = texture.width;
        var h = texture.height;
        var alpha = AlphaOf(texture);
        var reach = (int)MathF.Ceiling(width) + 1;
        var kernel = new List<(int dx, int dy, float k)>();
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++)
            {
                var k = Math.Clamp(width + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (k > 0f) kernel.Add((dx, dy, k));
            }
        var pixels = texture.Pixels;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var index = y * w + x;
                if (alpha[index] >= 0.999f) continue;
                var best = 0f;
                foreach (var (dx, dy, k) in kernel)
                {
                    int sx = x + dx, sy = y + dy;
                    if ((uint)sx >= (uint)w || (uint)sy >= (uint)h) continue;
                    var a = alpha[sy * w + sx] * k;
                    if (a > best) best = a;
                }
                if (best <= 0f) continue;
                pixels[index] = Canvas.Over(Color.FromRgba32(pixels[index]), color.WithAlpha(color.a * best));
            }
        }
        texture.MarkChanged();
    }

    /// <summary>A soft copy of the silhouette, moved by (dx, dy) pixels and blurred by about <paramref name="blur"/> pixels, behind it.</summary>
    public static void DropShadow(Texture texture, float dx, float dy, float blur, Color color)
    {
        var w = texture.width;
        var h = texture.height;
        var alpha = AlphaOf(texture);
        var moved = new float[alpha.Length];
        int ox = (int)MathF.Round(dx), oy = (int)MathF.Round(dy);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                int sx = x - ox, sy = y - oy;
                if ((uint)sx < (uint)w && (uint)sy < (uint)h) moved[y * w + x] = alpha[sy * w + sx];
            }
        var radius = Math.Max(0, (int)MathF.Round(blur / 2f));
        for (var pass = 0; pass < 3 && radius > 0; pass++)
        {
            BoxBlur(moved, w, h, radius, horizontal: true);
            BoxBlur(moved, w, h, radius, horizontal: false);
        }
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            var a = moved[i] * color.a;
            if (a <= 0.002f) continue;
            pixels[i] = Canvas.Over(Color.FromRgba32(pixels[i]), color.WithAlpha(a));
        }
        texture.MarkChanged();
    }

    /// <summary>A blurred halo of the silhouette in <paramref name="color"/>, behind it; strength above 1 widens it.</summary>
    public static void Glow(Texture texture, float blur, Color color, float strength = 1f)
    {
        var glow = color.WithAlpha(Math.Clamp(color.a * strength, 0f, 1f));
        DropShadow(texture, 0, 0, blur, glow);
    }

    /// <summary>Blends every pixel's colour toward <paramref name="color"/> by <paramref name="amount"/> (alpha kept).</summary>
    public static void Tint(Texture texture, Color color, float amount)
    {
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] >> 24 == 0) continue;
            var c = Color.FromRgba32(pixels[i]);
            var t = Color.Lerp(c, color, amount);
            t.a = c.a;
            pixels[i] = t.ToRgba32();
        }
        texture.MarkChanged();
    }

    /// <summary>Multiplies every pixel's alpha by <paramref name="factor"/>.</summary>
    public static void Fade(Texture texture, float factor)
    {
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] >> 24 == 0) continue;
            var c = Color.FromRgba32(pixels[i]);
            c.a *= factor;
            pixels[i] = c.ToRgba32();
        }
        texture.MarkChanged();
    }

    /// <summary>Alpha of every pixel, 0 to 1.</summary>
    public static float[] AlphaOf(Texture texture)
    {
        var pixels = texture.Pixels;
        var alpha = new float[pixels.Length];
        for (var i = 0; i < pixels.Length; i++) alpha[i] = (pixels[i] >> 24) / 255f;
        return alpha;
    }

    private static void BoxBlur(float[] values, int w, int h, int radius, bool horizontal)
    {
        var lines = horizontal ? h : w;
        var length = horizontal ? w : h;
        var line = new float[length];
        var scale = 1f / (2 * radius + 1);
        for (var l = 0; l < lines; l++)
        {
            for (var i = 0; i < length; i++) line[i] = values[horizontal ? l * w + i : i * w + l];
            var sum = 0f;
            for (var i = -radius; i <= radius; i++) sum += i >= 0 && i < length ? line[i] : 0f;
            for (var i = 0; i < length; i++)
            {
                values[horizontal ? l * w + i : i * w + l] = sum * scale;
                var leave = i - radius;
                var enter = i + radius + 1;
                if (leave >= 0) sum -= line[leave];
                if (enter < length) sum += line[enter];
            }
        }
    }
}

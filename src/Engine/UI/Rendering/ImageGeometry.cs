using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.UI.Rendering;

/// <summary>
/// Vertex building for images, in local space (reference pixels, y up). Texture coordinates run 0..1
/// from the texture's top-left corner. Pure functions: they write into the caller's array and return
/// how many vertices they wrote (three per triangle).
/// </summary>
public static class ImageGeometry
{
    /// <summary>Vertices a nine-slice needs at most.</summary>
    public const int MaxSlicedVertices = 54;

    /// <summary>Vertices a radial fill needs at most.</summary>
    public const int MaxRadialVertices = 18;

    /// <summary>
    /// Nine-slice over <paramref name="rect"/>. <paramref name="border"/> is left, bottom, right, top in
    /// reference pixels, <paramref name="borderPixels"/> the same borders in texture pixels; borders wider
    /// than the rectangle shrink together so the corners never overlap.
    /// </summary>
    public static int Sliced(Rect rect, Rect source, Vector4 border, Vector4 borderPixels, int textureWidth, int textureHeight,
        bool fillCenter, Color color, DrawVertex[] into)
    {
        if (rect.width <= 0 || rect.height <= 0) return 0;
        float bl = Math.Max(0, border.X), bb = Math.Max(0, border.Y), br = Math.Max(0, border.Z), bt = Math.Max(0, border.W);
        if (bl + br > rect.width && bl + br > 0) { var f = rect.width / (bl + br); bl *= f; br *= f; }
        if (bb + bt > rect.height && bb + bt > 0) { var f = rect.height / (bb + bt); bb *= f; bt *= f; }
        float tw = Math.Max(1, textureWidth), th = Math.Max(1, textureHeight);
        Span<float> xs = stackalloc float[] { rect.xMin, rect.xMin + bl, rect.xMax - br, rect.xMax };
        Span<float> ys = stackalloc float[] { rect.yMin, rect.yMin + bb, rect.yMax - bt, rect.yMax };
        Span<float> us = stackalloc float[]
        {
            source.xMin / tw, (source.xMin + borderPixels.X) / tw, (source.xMax - borderPixels.Z) / tw, source.xMax / tw,
        };
        Span<float> vs = stackalloc float[]
        {
            source.yMax / th, (source.yMax - borderPixels.Y) / th, (source.yMin + borderPixels.W) / th, source.yMin / th,
        };
        var n = 0;
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter) continue;
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0) continue;
                var a = new DrawVertex(new Vector2(xs[i], ys[j]), new Vector2(us[i], vs[j]), color);
                var b = new DrawVertex(new Vector2(xs[i + 1], ys[j]), new Vector2(us[i + 1], vs[j]), color);
                var c = new DrawVertex(new Vector2(xs[i + 1], ys[j + 1]), new Vector2(us[i + 1], vs[j + 1]), color);
                var d = new DrawVertex(new Vector2(xs[i], ys[j + 1]), new Vector2(us[i], vs[j + 1]), color);
                into[n++] = a; into[n++] = b; into[n++] = c;
                into[n++] = a; into[n++] = c; into[n++] = d;
            }
        }
        return n;
    }

    /// <summary>
    /// A radial fill of a full turn: the part of <paramref name="rect"/> swept from <paramref name="origin"/>
    /// (0 bottom, 1 right, 2 top, 3 left) through <paramref name="amount"/> of a turn, as a fan about the
    /// centre. Angles are measured as if the rectangle were square, so an eighth of a turn from the top
    /// always ends in a corner. <paramref name="uv"/> is the sprite's area in texture coordinates.
    /// </summary>
    public static int Radial360(Rect rect, Rect uv, float amount, int origin, bool clockwise, Color color, DrawVertex[] into)
    {
        amount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.width <= 0 || rect.height <= 0) return 0;
        var start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f } * MathF.PI / 180f;
        var dir = clockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;

        Span<Vector2> points = stackalloc Vector2[7];
        Span<float> offsets = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        var count = 0;
        for (var k = 0; k < 4; k++)
        {
            var angle = (45f + 90f * k) * MathF.PI / 180f;
            var off = Wrap((angle - start) * dir);
            if (off <= 1e-5f || off >= sweep - 1e-5f) continue;
            // insertion by sweep offset, so the fan walks the border in order
            var j = count++;
            while (j > 0 && offsets[j - 1] > off)
            {
                offsets[j] = offsets[j - 1];
                corners[j] = corners[j - 1];
                j--;
            }
            offsets[j] = off;
            corners[j] = new Vector2(MathF.Sign(MathF.Cos(angle)), MathF.Sign(MathF.Sin(angle)));
        }
        var n = 0;
        points[n++] = OnSquare(start);
        for (var k = 0; k < count; k++) points[n++] = corners[k];
        points[n++] = OnSquare(start + dir * sweep);

        var centre = rect.center;
        var half = rect.size * 0.5f;
        var v = 0;
        var cv = Vertex(Vector2.Zero, centre, half, rect, uv, color);
        for (var k = 0; k + 1 < n; k++)
        {
            into[v++] = cv;
            into[v++] = Vertex(points[k], centre, half, rect, uv, color);
            into[v++] = Vertex(points[k + 1], centre, half, rect, uv, color);
        }
        return v;
    }

    /// <summary>
    /// The drawn part of a linear fill: the local rectangle and the matching source rectangle (texture
    /// pixels). Origin 0 fills from the left (horizontal) or bottom (vertical), origin 1 from the other side.
    /// </summary>
    public static (Rect Local, Rect Source) LinearFill(Rect rect, Rect source, float amount, bool vertical, int origin)
    {
        amount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        if (!vertical)
        {
            var w = rect.width * amount;
            var sw = source.width * amount;
            return origin == 1
                ? (new Rect(rect.xMax - w, rect.y, w, rect.height), new Rect(source.xMax - sw, source.y, sw, source.height))
                : (new Rect(rect.x, rect.y, w, rect.height), new Rect(source.x, source.y, sw, source.height));
        }
        var h = rect.height * amount;
        var sh = source.height * amount;
        // Local y grows up while texture y grows down: the bottom of the rectangle is the bottom of the source.
        return origin == 1
            ? (new Rect(rect.x, rect.yMax - h, rect.width, h), new Rect(source.x, source.y, source.width, sh))
            : (new Rect(rect.x, rect.y, rect.width, h), new Rect(source.x, source.yMax - sh, source.width, sh));
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> radians leaves the square [-1, 1]².</summary>
    private static Vector2 OnSquare(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }

    private static DrawVertex Vertex(Vector2 square, Vector2 centre, Vector2 half, Rect rect, Rect uv, Color color)
    {
        var p = centre + square * half;
        var u = uv.x + (p.X - rect.x) / rect.width * uv.width;
        var t = uv.y + (rect.yMax - p.Y) / rect.height * uv.height;
        return new DrawVertex(p, new Vector2(u, t), color);
    }

    private static float Wrap(float radians)
    {
        var r = radians % MathF.Tau;
        return r < 0 ? r + MathF.Tau : r;
    }
}

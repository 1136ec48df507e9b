using System.Numerics;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// Signed distances to simple shapes (negative inside, in the same units as the point). The painter turns a
/// distance into edge coverage, which is all the anti-aliasing the art needs; combining distances with
/// <see cref="Union"/>, <see cref="Intersect"/> and <see cref="Subtract"/> gives crescents, notches and cut-outs.
/// </summary>
public static class Sdf
{
    /// <summary>Distance to a circle.</summary>
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>Approximate distance to an axis-aligned ellipse (exact on the axes, close enough for edges).</summary>
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = Vector2.Abs(p - centre);
        radii = Vector2.Max(radii, new Vector2(0.01f));
        var k0 = (q / radii).Length();
        if (k0 < 1e-4f) return -MathF.Min(radii.X, radii.Y);
        var k1 = (q / (radii * radii)).Length();
        return k0 * (k0 - 1f) / k1;
    }

    /// <summary>Distance to a rectangle given by its top-left corner and size, with rounded corners.</summary>
    public static float RoundRect(Vector2 p, Vector2 topLeft, Vector2 size, float radius)
    {
        var half = size * 0.5f;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - (topLeft + half)) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Distance to the segment from a to b (zero thickness; subtract half a width for a stroke).</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var lengthSquared = ba.LengthSquared();
        var h = lengthSquared <= 1e-9f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / lengthSquared, 0f, 1f);
        return (pa - ba * h).Length();
    }

    /// <summary>Distance to a capsule whose radius runs from <paramref name="ra"/> at a to <paramref name="rb"/> at b.</summary>
    public static float TaperedCapsule(Vector2 p, Vector2 a, Vector2 b, float ra, float rb)
    {
        var pa = p - a;
        var ba = b - a;
        var lengthSquared = ba.LengthSquared();
        var h = lengthSquared <= 1e-9f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / lengthSquared, 0f, 1f);
        return (pa - ba * h).Length() - (ra + (rb - ra) * h);
    }

    /// <summary>Distance to a closed polygon (any winding, self-touching allowed but not crossing).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) return float.MaxValue;
        var d = Vector2.DistanceSquared(p, points[0]);
        var sign = 1f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var e = points[j] - points[i];
            var w = p - points[i];
            var el = e.LengthSquared();
            var t = el <= 1e-12f ? 0f : Math.Clamp(Vector2.Dot(w, e) / el, 0f, 1f);
            var b = w - e * t;
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= points[i].Y;
            var c2 = p.Y < points[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    /// <summary>Distance to an open polyline (zero thickness).</summary>
    public static float Polyline(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 1) return Vector2.Distance(p, points[0]);
        var d = float.MaxValue;
        for (var i = 1; i < points.Length; i++) d = MathF.Min(d, Segment(p, points[i - 1], points[i]));
        return d;
    }

    /// <summary>Distance to the shape made of both (either one covers a point).</summary>
    public static float Union(float a, float b) => MathF.Min(a, b);

    /// <summary>Where both shapes overlap.</summary>
    public static float Intersect(float a, float b) => MathF.Max(a, b);

    /// <summary>The first shape without the second.</summary>
    public static float Subtract(float a, float b) => MathF.Max(a, -b);

    /// <summary>A band of the given width centred on the shape's edge.</summary>
    public static float Stroke(float d, float width) => MathF.Abs(d) - width * 0.5f;
}

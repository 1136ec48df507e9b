using System.Numerics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// Plain 2D geometry on world points. Borders count as touching everywhere, so a shape resting
/// exactly on another one overlaps it and a point on an outline is inside.
/// </summary>
internal static class Geometry2D
{
    private const float Epsilon = 1e-6f;

    /// <summary>Closest point to <paramref name="p"/> on the segment a-b.</summary>
    public static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len <= 0f) return a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Squared distance from <paramref name="p"/> to the segment a-b.</summary>
    public static float DistanceSqToSegment(Vector2 p, Vector2 a, Vector2 b) =>
        Vector2.DistanceSquared(p, ClosestOnSegment(p, a, b));

    /// <summary>Inside or on the outline of a simple polygon (convex or concave).</summary>
    public static bool PointInPolygon(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        var n = poly.Length;
        if (n == 0) return false;
        if (n < 3)
        {
            // A degenerate outline is only its segment.
            return DistanceSqToSegment(p, poly[0], poly[n - 1]) <= Epsilon * Epsilon;
        }
        var inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = poly[j];
            var b = poly[i];
            if (DistanceSqToSegment(p, a, b) <= Epsilon * Epsilon) return true;
            if ((b.Y > p.Y) != (a.Y > p.Y))
            {
                var x = (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X;
                if (p.X < x) inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>True when the segments a-b and c-d cross or touch.</summary>
    public static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Cross(d - c, a - c);
        var d2 = Cross(d - c, b - c);
        var d3 = Cross(b - a, c - a);
        var d4 = Cross(b - a, d - a);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b)) ||
               (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    /// <summary>Closest point to <paramref name="p"/> on the outline of a polygon.</summary>
    public static Vector2 ClosestOnOutline(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        var best = poly[0];
        var bestSq = float.MaxValue;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var q = ClosestOnSegment(p, poly[j], poly[i]);
            var sq = Vector2.DistanceSquared(p, q);
            if (sq < bestSq) { bestSq = sq; best = q; }
        }
        return best;
    }

    /// <summary>A circle against a polygon: the centre inside, or an edge within the radius.</summary>
    public static bool CircleOverlapsPolygon(Vector2 c, float r, ReadOnlySpan<Vector2> poly)
    {
        if (poly.Length == 0) return false;
        var rr = r * r;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if (DistanceSqToSegment(c, poly[j], poly[i]) <= rr) return true;
        return PointInPolygon(poly, c);
    }

    /// <summary>Two polygons overlap when outlines cross or one holds the other.</summary>
    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        if (a.Length == 0 || b.Length == 0) return false;
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
            for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
                if (SegmentsIntersect(a[j], a[i], b[l], b[k])) return true;
        return PointInPolygon(b, a[0]) || PointInPolygon(a, b[0]);
    }

    /// <summary>Shortest gap between two polygon outlines that do not overlap, with the two nearest points.</summary>
    public static float OutlineGap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, out Vector2 onA, out Vector2 onB)
    {
        var bestSq = float.MaxValue;
        onA = a[0];
        onB = b[0];
        for (var i = 0; i < a.Length; i++)
        {
            var q = ClosestOnOutline(b, a[i]);
            var sq = Vector2.DistanceSquared(a[i], q);
            if (sq < bestSq) { bestSq = sq; onA = a[i]; onB = q; }
        }
        for (var i = 0; i < b.Length; i++)
        {
            var q = ClosestOnOutline(a, b[i]);
            var sq = Vector2.DistanceSquared(b[i], q);
            if (sq < bestSq) { bestSq = sq; onA = q; onB = b[i]; }
        }
        return MathF.Sqrt(bestSq);
    }

    /// <summary>z of the 2D cross product.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);
}

/*
 * Turns a polygon and a view half size into the nearest permitted view centre. Confine is the way
 * in: it has Build redo the geometry when the half size has changed, returns the requested centre
 * if Allowed accepts it, and otherwise takes the closest point that Nearest finds along the
 * outline. Build must fill the zones before the outline, because Allowed reads the zones to decide
 * which border pieces to keep. Both lists stay valid only for the half size held in builtFor.
 */
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Cameras;

/// <summary>
/// The region where a view rectangle's centre may go so that the rectangle stays inside a polygon. A centre
/// is allowed when it lies in the polygon and outside every edge's "swept view" (the edge grown by the
/// view rectangle). The region's outline is made once per view size from the pieces of those swept shapes'
/// borders that are allowed themselves; a centre outside it snaps to the nearest outline point.
/// </summary>
internal sealed class ConfinerShape
{
    /// <summary>
    /// Depth in world units a point needs inside a zone to be rejected. Outline points lie on zone
    /// borders, so without this slack rounding could reject them.
    /// </summary>
    private const float Eps = 1e-4f;

    private readonly Vector2[] poly;
    private readonly Rect bounds;
    private readonly List<Vector2[]> zones = new();
    private readonly List<(Vector2 a, Vector2 b)> outline = new();
    /// <summary>
    /// Half sizes passed in are not negative, so this start value makes the first Confine build.
    /// </summary>
    private Vector2 builtFor = new(-1f);

    public ConfinerShape(Vector2[] points)
    {
        // Copied because the reversal below works in place and the caller keeps its array for
        // later rebuilds.
        poly = (Vector2[])points.Clone();
        if (SignedArea(poly) < 0f) Array.Reverse(poly);
        var min = poly.Aggregate(Vector2.Min);
        var max = poly.Aggregate(Vector2.Max);
        bounds = Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    public Vector2 Confine(Vector2 p, Vector2 half)
    {
        if (Vector2.DistanceSquared(half, builtFor) > 1e-8f) Build(half);
        if (outline.Count == 0)
        {
            // The view is bigger than the shape everywhere: centre it on the shape's bounds where it does not fit.
            return CameraConfiner.ClampToBox(p, half, bounds);
        }
        if (Allowed(p)) return p;
        var best = p;
        var bestDist = float.MaxValue;
        foreach (var (a, b) in outline)
        {
            var q = Nearest(a, b, p);
            var d = Vector2.DistanceSquared(p, q);
            if (d < bestDist) { bestDist = d; best = q; }
        }
        return best;
    }

    /// <summary>
    /// For a 10 by 10 square at the origin and a half size of (2, 1), the kept pieces form the
    /// rectangle from (2, 1) to (8, 9).
    /// </summary>
    private void Build(Vector2 half)
    {
        builtFor = half;
        zones.Clear();
        outline.Clear();
        if (half == Vector2.Zero)
        {
            // Only the centre is confined: the polygon's own edges are the outline.
            for (var i = 0; i < poly.Length; i++) outline.Add((poly[i], poly[(i + 1) % poly.Length]));
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[8];
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            for (var k = 0; k < 4; k++)
            {
                // Bit 0 of k picks the X side and bit 1 the Y side, giving the view's four corners
                // around each end of the edge.
                var off = new Vector2((k & 1) == 0 ? -half.X : half.X, (k & 2) == 0 ? -half.Y : half.Y);
                corners[k] = a + off;
                corners[k + 4] = b + off;
            }
            zones.Add(Hull(corners));
        }
        var segments = new List<(Vector2 a, Vector2 b)>();
        foreach (var z in zones)
            for (var i = 0; i < z.Length; i++) segments.Add((z[i], z[(i + 1) % z.Length]));
        var cuts = new List<float>();
        foreach (var s in segments)
        {
            cuts.Clear();
            cuts.Add(0f);
            cuts.Add(1f);
            foreach (var o in segments)
                if (Intersect(s.a, s.b, o.a, o.b, out var t)) cuts.Add(t);
            // Cuts arrive in segment order, and neighbours must be adjacent along s for the pieces
            // below.
            cuts.Sort();
            for (var i = 1; i < cuts.Count; i++)
            {
                if (cuts[i] - cuts[i - 1] < 1e-6f) continue;
                var a = Vector2.Lerp(s.a, s.b, cuts[i - 1]);
                var b = Vector2.Lerp(s.a, s.b, cuts[i]);
                // Zone borders are crossed only at cuts, so the midpoint can speak for the whole
                // piece.
                if (Allowed((a + b) * 0.5f)) outline.Add((a, b));
            }
        }
    }

    private bool Allowed(Vector2 p)
    {
        if (!InsidePolygon(p)) return false;
        foreach (var z in zones)
            if (StrictlyInside(z, p)) return false;
        return true;
    }

    private bool InsidePolygon(Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Counts edges crossed to the right of p; an odd count means inside. The uneven
            // comparison counts a shared corner once and skips horizontal edges, which would
            // divide by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static bool StrictlyInside(Vector2[] convex, Vector2 p)
    {
        for (var i = 0; i < convex.Length; i++)
        {
            var a = convex[i];
            var e = convex[(i + 1) % convex.Length] - a;
            var len = e.Length();
            if (len < 1e-9f) continue;
            // Cross product over length is the signed distance from the edge, positive on the
            // left, so the corners must run counter-clockwise.
            if ((e.X * (p.Y - a.Y) - e.Y * (p.X - a.X)) / len <= Eps) return false;
        }
        return true;
    }

    /// <summary>Counter-clockwise convex hull (monotone chain).</summary>
    private static Vector2[] Hull(ReadOnlySpan<Vector2> points)
    {
        var pts = points.ToArray();
        Array.Sort(pts, static (u, v) => u.X != v.X ? u.X.CompareTo(v.X) : u.Y.CompareTo(v.Y));
        var hull = new Vector2[pts.Length * 2];
        var k = 0;
        for (var i = 0; i < pts.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0f) k--;
            hull[k++] = pts[i];
        }
        // The limit k + 1 stops the upper chain from popping points of the finished lower one.
        for (int i = pts.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0f) k--;
            hull[k++] = pts[i];
        }
        // The upper chain ends on the starting point again, so that repeat is dropped.
        return hull[..(k - 1)];
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool Intersect(Vector2 p, Vector2 p2, Vector2 q, Vector2 q2, out float t)
    {
        t = 0f;
        var r = p2 - p;
        var s = q2 - q;
        var denom = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(denom) < 1e-9f) return false;
        var qp = q - p;
        t = (qp.X * s.Y - qp.Y * s.X) / denom;
        var u = (qp.X * r.Y - qp.Y * r.X) / denom;
        // The ends of t are excluded because Build already adds 0 and 1; u includes its ends so
        // that touching a corner still cuts.
        return t > 0f && t < 1f && u >= 0f && u <= 1f;
    }

    private static Vector2 Nearest(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        // Clamping keeps the result on the segment: from (0, 0) to (10, 0), p = (12, 3) gives 1.2,
        // cut to 1, hence (10, 0).
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise corners: (0, 0), (1, 0), (1, 1) gives 0.5.
    /// </summary>
    private static float SignedArea(Vector2[] pts)
    {
        var area = 0f;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++) area += pts[j].X * pts[i].Y - pts[i].X * pts[j].Y;
        return area * 0.5f;
    }
}

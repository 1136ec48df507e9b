using System.Numerics;

namespace HordeSquad.Game.Content.Art;

/// <summary>The everyday shapes of the painter, all built on <see cref="Canvas.Fill"/>.</summary>
public sealed partial class Canvas
{
    /// <summary>A filled circle (local pixels).</summary>
    public void FillCircle(Vector2 centre, float radius, Paint paint) =>
        Fill(centre - new Vector2(radius), centre + new Vector2(radius), p => Sdf.Circle(p, centre, radius), paint);

    /// <summary>A circle outline of <paramref name="width"/> pixels centred on the radius.</summary>
    public void StrokeCircle(Vector2 centre, float radius, float width, Paint paint)
    {
        var reach = new Vector2(radius + width);
        Fill(centre - reach, centre + reach, p => Sdf.Stroke(Sdf.Circle(p, centre, radius), width), paint);
    }

    /// <summary>A ring between two radii.</summary>
    public void FillRing(Vector2 centre, float outer, float inner, Paint paint) =>
        Fill(centre - new Vector2(outer), centre + new Vector2(outer),
            p => Sdf.Subtract(Sdf.Circle(p, centre, outer), Sdf.Circle(p, centre, inner)), paint);

    /// <summary>A filled axis-aligned ellipse.</summary>
    public void FillEllipse(Vector2 centre, Vector2 radii, Paint paint) =>
        Fill(centre - radii, centre + radii, p => Sdf.Ellipse(p, centre, radii), paint);

    /// <summary>An ellipse outline.</summary>
    public void StrokeEllipse(Vector2 centre, Vector2 radii, float width, Paint paint)
    {
        var reach = radii + new Vector2(width);
        Fill(centre - reach, centre + reach, p => Sdf.Stroke(Sdf.Ellipse(p, centre, radii), width), paint);
    }

    /// <summary>A filled rectangle with rounded corners (top-left corner and size in local pixels).</summary>
    public void FillRoundRect(float x, float y, float w, float h, float radius, Paint paint)
    {
        var tl = new Vector2(x, y);
        var size = new Vector2(w, h);
        Fill(tl, tl + size, p => Sdf.RoundRect(p, tl, size, radius), paint);
    }

    /// <summary>A rounded-rectangle outline centred on the edge.</summary>
    public void StrokeRoundRect(float x, float y, float w, float h, float radius, float width, Paint paint)
    {
        var tl = new Vector2(x, y);
        var size = new Vector2(w, h);
        var reach = new Vector2(width);
        Fill(tl - reach, tl + size + reach, p => Sdf.Stroke(Sdf.RoundRect(p, tl, size, radius), width), paint);
    }

    /// <summary>A filled sharp rectangle.</summary>
    public void FillRect(float x, float y, float w, float h, Paint paint) => FillRoundRect(x, y, w, h, 0f, paint);

    /// <summary>A line with round caps, <paramref name="width"/> pixels thick.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Paint paint)
    {
        var reach = new Vector2(width);
        Fill(Vector2.Min(a, b) - reach, Vector2.Max(a, b) + reach, p => Sdf.Segment(p, a, b) - width * 0.5f, paint);
    }

    /// <summary>A limb-like capsule that narrows from radius <paramref name="ra"/> at a to <paramref name="rb"/> at b.</summary>
    public void Capsule(Vector2 a, Vector2 b, float ra, float rb, Paint paint)
    {
        var reach = new Vector2(MathF.Max(ra, rb) + 1);
        Fill(Vector2.Min(a, b) - reach, Vector2.Max(a, b) + reach, p => Sdf.TaperedCapsule(p, a, b, ra, rb), paint);
    }

    /// <summary>A joined line through the points with round joins.</summary>
    public void Polyline(Vector2[] points, float width, Paint paint)
    {
        if (points.Length == 0) return;
        var (lo, hi) = BoxOf(points, width);
        Fill(lo, hi, p => Sdf.Polyline(p, points) - width * 0.5f, paint);
    }

    /// <summary>A filled closed polygon.</summary>
    public void FillPolygon(Vector2[] points, Paint paint)
    {
        if (points.Length < 3) return;
        var (lo, hi) = BoxOf(points, 1);
        Fill(lo, hi, p => Sdf.Polygon(p, points), paint);
    }

    /// <summary>A closed polygon outline centred on its edges.</summary>
    public void StrokePolygon(Vector2[] points, float width, Paint paint)
    {
        if (points.Length < 3) return;
        var (lo, hi) = BoxOf(points, width);
        Fill(lo, hi, p => Sdf.Stroke(Sdf.Polygon(p, points), width), paint);
    }

    /// <summary>A pie slice: degrees clockwise from the +x axis, starting at <paramref name="startDegrees"/>.</summary>
    public void FillPie(Vector2 centre, float radius, float startDegrees, float sweepDegrees, Paint paint) =>
        FillPolygon(Shapes.Pie(centre, radius, startDegrees, sweepDegrees), paint);

    /// <summary>A star with <paramref name="points"/> tips, the first pointing at <paramref name="degrees"/> (clockwise from +x).</summary>
    public void FillStar(Vector2 centre, int points, float outer, float inner, float degrees, Paint paint) =>
        FillPolygon(Shapes.Star(centre, points, outer, inner, degrees), paint);

    /// <summary>
    /// A crescent of a shape: the part of it not covered by itself moved by <paramref name="offset"/>. Used to lay
    /// a shade on the side away from the light, or a rim highlight on the side facing it.
    /// </summary>
    public void Crescent(Vector2 min, Vector2 max, Func<Vector2, float> distance, Vector2 offset, Paint paint) =>
        Fill(min, max, p => Sdf.Subtract(distance(p), distance(p - offset)), paint);

    private static (Vector2 lo, Vector2 hi) BoxOf(Vector2[] points, float margin)
    {
        var lo = points[0];
        var hi = points[0];
        foreach (var p in points)
        {
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return (lo - new Vector2(margin), hi + new Vector2(margin));
    }
}

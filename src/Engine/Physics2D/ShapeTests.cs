/*
 * Answers overlap, containment, closest-point and distance questions for circle and polygon
 * colliders by dispatching on each collider's kind. Circle against circle is worked out here from
 * centres and radii; anything involving an outline goes to Geometry2D. Distance builds on the
 * others: it asks Overlaps first and measures a gap only between shapes that are apart. Nothing
 * here rebuilds a shape, so world centres, radii and outlines must be current before a call, and a
 * shape of kind None overlaps and contains nothing.
 */
using System.Numerics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>Exact tests between colliders' world shapes (refreshed by the caller).</summary>
internal static class ShapeTests
{
    public static bool Overlaps(Collider2D a, Collider2D b)
    {
        if (a.kind == ShapeKind.Circle)
        {
            if (b.kind == ShapeKind.Circle)
            {
                var r = a.worldRadius + b.worldRadius;
                // Comparing squares avoids a square root, and touching counts as overlap: radii 1
                // and 2 with centres 3 apart give 9 <= 9.
                return Vector2.DistanceSquared(a.worldCenter, b.worldCenter) <= r * r;
            }
            return b.kind == ShapeKind.Polygon && Geometry2D.CircleOverlapsPolygon(a.worldCenter, a.worldRadius, b.WorldOutline);
        }
        if (a.kind != ShapeKind.Polygon) return false;
        return b.kind switch
        {
            ShapeKind.Circle => Geometry2D.CircleOverlapsPolygon(b.worldCenter, b.worldRadius, a.WorldOutline),
            ShapeKind.Polygon => Geometry2D.PolygonsOverlap(a.WorldOutline, b.WorldOutline),
            _ => false,
        };
    }

    public static bool OverlapsCircle(Collider2D c, Vector2 center, float radius) => c.kind switch
    {
        ShapeKind.Circle => Vector2.DistanceSquared(c.worldCenter, center) <= (c.worldRadius + radius) * (c.worldRadius + radius),
        ShapeKind.Polygon => Geometry2D.CircleOverlapsPolygon(center, radius, c.WorldOutline),
        _ => false,
    };

    public static bool OverlapsPolygon(Collider2D c, ReadOnlySpan<Vector2> outline) => c.kind switch
    {
        ShapeKind.Circle => Geometry2D.CircleOverlapsPolygon(c.worldCenter, c.worldRadius, outline),
        ShapeKind.Polygon => Geometry2D.PolygonsOverlap(c.WorldOutline, outline),
        _ => false,
    };

    public static bool Contains(Collider2D c, Vector2 p) => c.kind switch
    {
        ShapeKind.Circle => Vector2.DistanceSquared(c.worldCenter, p) <= c.worldRadius * c.worldRadius,
        ShapeKind.Polygon => Geometry2D.PointInPolygon(c.WorldOutline, p),
        _ => false,
    };

    public static Vector2 ClosestPoint(Collider2D c, Vector2 p)
    {
        // A point inside is its own closest point; without this check the cases below would push
        // it out to the boundary.
        if (Contains(c, p)) return p;
        switch (c.kind)
        {
            case ShapeKind.Circle:
                var d = p - c.worldCenter;
                var len = d.Length();
                // Steps one radius from the centre towards p: centre (0, 0), radius 2 and p (6, 8)
                // give length 10 and the result (1.2, 1.6).
                return len <= 0f ? c.worldCenter : c.worldCenter + d / len * c.worldRadius;
            case ShapeKind.Polygon:
                return Geometry2D.ClosestOnOutline(c.WorldOutline, p);
            default:
                // A shape of kind None hands p back unchanged, the same result as for a point
                // inside a shape.
                return p;
        }
    }

    public static ColliderDistance2D Distance(Collider2D a, Collider2D b)
    {
        if (a.kind == ShapeKind.None || b.kind == ShapeKind.None)
            return new ColliderDistance2D(float.PositiveInfinity, default, default, false) { isValid = false };
        // This must come before the gap code, which measures between boundaries: circles of radius
        // 5 and 1 with centres 1 apart would otherwise report 5 instead of 0.
        if (Overlaps(a, b))
        {
            var mid = a.kind == ShapeKind.Circle ? a.worldCenter : ClosestPoint(a, b.kind == ShapeKind.Circle ? b.worldCenter : b.worldPoints[0]);
            return new ColliderDistance2D(0f, mid, mid, true);
        }
        if (a.kind == ShapeKind.Circle && b.kind == ShapeKind.Circle)
        {
            // The centres differ here, since coincident circles already counted as overlapping, so
            // there is a direction to normalize.
            var dir = Vector2.Normalize(b.worldCenter - a.worldCenter);
            var pa = a.worldCenter + dir * a.worldRadius;
            var pb = b.worldCenter - dir * b.worldRadius;
            return new ColliderDistance2D(Vector2.Distance(pa, pb), pa, pb, false);
        }
        if (a.kind == ShapeKind.Circle || b.kind == ShapeKind.Circle)
        {
            var circle = a.kind == ShapeKind.Circle ? a : b;
            var poly = ReferenceEquals(circle, a) ? b : a;
            var onPoly = Geometry2D.ClosestOnOutline(poly.WorldOutline, circle.worldCenter);
            var dir = Vector2.Normalize(onPoly - circle.worldCenter);
            var onCircle = circle.worldCenter + dir * circle.worldRadius;
            var gap = Vector2.Distance(onCircle, onPoly);
            // The points go back in argument order, the one on a first, whichever of the two is
            // the circle.
            return ReferenceEquals(circle, a)
                ? new ColliderDistance2D(gap, onCircle, onPoly, false)
                : new ColliderDistance2D(gap, onPoly, onCircle, false);
        }
        var dist = Geometry2D.OutlineGap(a.WorldOutline, b.WorldOutline, out var qa, out var qb);
        return new ColliderDistance2D(dist, qa, qb, false);
    }
}

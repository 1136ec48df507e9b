using System.Numerics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// A closed outline of local points, convex or concave (not self-crossing). Fewer than three
/// points give a segment or nothing; an empty outline never overlaps anything.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] localPoints = Array.Empty<Vector2>();

    /// <summary>The outline in the object's local units; the getter returns a copy, the setter copies.</summary>
    public Vector2[] points
    {
        get => (Vector2[])localPoints.Clone();
        set => SetPath(value);
    }

    /// <summary>Number of outline points.</summary>
    public int pointCount => localPoints.Length;

    /// <summary>Replaces the outline; non-finite points are dropped.</summary>
    public void SetPath(ReadOnlySpan<Vector2> outline)
    {
        var kept = 0;
        foreach (var p in outline)
            if (float.IsFinite(p.X) && float.IsFinite(p.Y)) kept++;
        var copy = new Vector2[kept];
        var k = 0;
        foreach (var p in outline)
            if (float.IsFinite(p.X) && float.IsFinite(p.Y)) copy[k++] = p;
        localPoints = copy;
        MarkChanged();
    }

    internal override void BuildWorldShape(in Matrix3x2 m)
    {
        var src = localPoints;
        var p = PolygonBuffer(src.Length);
        var o = offset;
        for (var i = 0; i < src.Length; i++) p[i] = Vector2.Transform(src[i] + o, m);
    }
}

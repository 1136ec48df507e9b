using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Cameras;

/// <summary>
/// Keeps the view of the virtual camera on the same object inside a box or a polygon (world units). With
/// <see cref="confineScreenEdges"/> the whole view stays inside (the map's edge never shows); otherwise only
/// the view's centre does. A shape smaller than the view centres the view on it along that axis.
/// </summary>
public sealed class CameraConfiner : Behaviour
{
    private Rect? box;
    [NonCloned] private ConfinerShape? polygon;
    private Vector2[]? polygonPoints;

    /// <summary>Keep the view's edges inside the shape (true) or only its centre (false).</summary>
    public bool confineScreenEdges { get; set; } = true;

    /// <summary>
    /// World units of the view's bottom edge that may lie below the shape (a strip covered by on-screen
    /// controls, whose ground the owner paints): the rest of the view stays inside. 0 = none.
    /// </summary>
    public float BottomMargin { get; set; }

    /// <summary>True when a box or polygon is set.</summary>
    public bool HasShape => box is not null || polygonPoints is not null;

    /// <summary>Confines to an axis-aligned box in world units.</summary>
    public void SetBox(Rect worldBox)
    {
        ClearShape();
        box = worldBox;
    }

    /// <summary>Confines to a simple polygon (convex or not) given by its corners in world units, in either winding.</summary>
    public void SetPolygon(IReadOnlyList<Vector2> worldPoints)
    {
        ClearShape();
        var points = worldPoints.Where(p => float.IsFinite(p.X) && float.IsFinite(p.Y)).ToArray();
        if (points.Length < 3)
        {
            Log.Warning($"camera confiner on {name}: a polygon needs at least 3 corners; not confining");
            return;
        }
        polygonPoints = points;
    }

    /// <summary>Forgets the box or polygon: the camera may go anywhere again.</summary>
    public void ClearShape()
    {
        box = null;
        polygon = null;
        polygonPoints = null;
    }

    /// <summary>Recomputes the cached region (call after moving the shape's source).</summary>
    public void InvalidateCache() => polygon = null;

    /// <summary>The view centre nearest to <paramref name="center"/> that keeps a view of <paramref name="halfExtents"/> inside the shape.</summary>
    public Vector2 Confine(Vector2 center, Vector2 halfExtents)
    {
        var half = confineScreenEdges ? Vector2.Max(halfExtents, Vector2.Zero) : Vector2.Zero;
        // The part of the view above the margin is what must stay inside: confine that rectangle, then move back.
        var lift = new Vector2(0f, Math.Clamp(BottomMargin, 0f, 2f * half.Y) * 0.5f);
        return ConfineRect(center + lift, half - lift) - lift;
    }

    private Vector2 ConfineRect(Vector2 center, Vector2 half)
    {
        if (box is { } b) return ClampToBox(center, half, b);
        if (polygonPoints is null) return center;
        polygon ??= new ConfinerShape(polygonPoints);
        return polygon.Confine(center, half);
    }

    internal static Vector2 ClampToBox(Vector2 c, Vector2 half, Rect b) => new(
        Axis(c.X, half.X, b.xMin, b.xMax),
        Axis(c.Y, half.Y, b.yMin, b.yMax));

    private static float Axis(float c, float half, float min, float max) =>
        max - min <= 2f * half ? (min + max) * 0.5f : Math.Clamp(c, min + half, max - half);
}

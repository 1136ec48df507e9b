using System.Numerics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// Overlap queries and the layer matrix of the running engine. Queries see registered colliders
/// (triggers included) as posed when the frame phase's first query synced them; call
/// <see cref="SyncTransforms"/> after moving objects to see the new poses at once. Results are
/// sorted by collider id, so a buffer too short keeps the lowest ids.
/// </summary>
public static class Physics2D
{
    /// <summary>Mask of every layer.</summary>
    public const int AllLayers = ~0;

    private static readonly Vector2[] boxOutline = new Vector2[4];

    private static Physics2DSystem System => Physics2DSystem.Current;

    /// <summary>Stops (or, with false, restores) contacts between layers a and b.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => System.LayerMatrix.Ignore(layerA, layerB, ignore);

    /// <summary>True when layers a and b are kept apart.</summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => System.LayerMatrix.IsIgnored(layerA, layerB);

    /// <summary>The layers that <paramref name="layer"/> meets, as a mask.</summary>
    public static int GetLayerCollisionMask(int layer) => System.LayerMatrix.MaskOf(layer);

    /// <summary>Sets the layers that <paramref name="layer"/> meets.</summary>
    public static void SetLayerCollisionMask(int layer, int mask) => System.LayerMatrix.SetMask(layer, mask);

    /// <summary>Re-reads every collider's pose now, for queries right after moving things.</summary>
    public static void SyncTransforms() => System.Sync();

    /// <summary>
    /// Fills <paramref name="results"/> with colliders on <paramref name="layerMask"/> that touch the
    /// circle (world units); radius 0 finds the shapes holding the point. Returns how many were written.
    /// </summary>
    public static int OverlapCircle(Vector2 point, float radius, Collider2D[] results, int layerMask = AllLayers)
    {
        if (!TryCircle(point, radius, out var r)) return 0;
        var n = System.Gather(Aabb.Around(point, r), layerMask, new CircleQuery(point, r), out var found);
        return Copy(found, n, results);
    }

    /// <summary>Like the array form, clearing and filling a list instead (it grows as needed).</summary>
    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        if (!TryCircle(point, radius, out var r)) return 0;
        var n = System.Gather(Aabb.Around(point, r), layerMask, new CircleQuery(point, r), out var found);
        for (var i = 0; i < n; i++) results.Add(found[i]);
        return n;
    }

    /// <summary>The lowest-id collider touching the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        if (!TryCircle(point, radius, out var r)) return null;
        var n = System.Gather(Aabb.Around(point, r), layerMask, new CircleQuery(point, r), out var found);
        return n > 0 ? found[0] : null;
    }

    /// <summary>Every collider touching the circle, in a new array (for tools; the game uses a buffer).</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        if (!TryCircle(point, radius, out var r)) return Array.Empty<Collider2D>();
        var n = System.Gather(Aabb.Around(point, r), layerMask, new CircleQuery(point, r), out var found);
        return found.AsSpan(0, n).ToArray();
    }

    /// <summary>The lowest-id collider holding the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => OverlapCircle(point, 0f, layerMask);

    /// <summary>Fills <paramref name="results"/> with the colliders holding the world point.</summary>
    public static int OverlapPoint(Vector2 point, Collider2D[] results, int layerMask = AllLayers) =>
        OverlapCircle(point, 0f, results, layerMask);

    /// <summary>Fills <paramref name="results"/> with colliders touching a box of <paramref name="size"/> centred on the point, turned by <paramref name="angleDegrees"/>.</summary>
    public static int OverlapBox(Vector2 point, Vector2 size, float angleDegrees, Collider2D[] results, int layerMask = AllLayers)
    {
        if (!TryBox(point, size, angleDegrees, out var box)) return 0;
        var n = System.Gather(box, layerMask, new OutlineQuery(boxOutline, 4), out var found);
        return Copy(found, n, results);
    }

    /// <summary>The lowest-id collider touching the box, or null.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angleDegrees, int layerMask = AllLayers)
    {
        if (!TryBox(point, size, angleDegrees, out var box)) return null;
        var n = System.Gather(box, layerMask, new OutlineQuery(boxOutline, 4), out var found);
        return n > 0 ? found[0] : null;
    }

    /// <summary>Gap between two colliders' shapes now, world units.</summary>
    public static ColliderDistance2D Distance(Collider2D a, Collider2D b) => a.Distance(b);

    private static bool TryCircle(Vector2 point, float radius, out float r)
    {
        r = radius > 0f ? radius : 0f;
        return float.IsFinite(point.X) && float.IsFinite(point.Y) && !float.IsNaN(radius) && float.IsFinite(r);
    }

    private static bool TryBox(Vector2 point, Vector2 size, float angleDegrees, out Aabb box)
    {
        box = default;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(size.X) || !float.IsFinite(size.Y) || !float.IsFinite(angleDegrees))
            return false;
        var h = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f;
        var m = Matrix3x2.CreateRotation(angleDegrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(point);
        boxOutline[0] = Vector2.Transform(new Vector2(-h.X, -h.Y), m);
        boxOutline[1] = Vector2.Transform(new Vector2(h.X, -h.Y), m);
        boxOutline[2] = Vector2.Transform(new Vector2(h.X, h.Y), m);
        boxOutline[3] = Vector2.Transform(new Vector2(-h.X, h.Y), m);
        float x0 = boxOutline[0].X, y0 = boxOutline[0].Y, x1 = x0, y1 = y0;
        for (var i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, boxOutline[i].X); x1 = MathF.Max(x1, boxOutline[i].X);
            y0 = MathF.Min(y0, boxOutline[i].Y); y1 = MathF.Max(y1, boxOutline[i].Y);
        }
        box = new Aabb(x0, y0, x1, y1);
        return true;
    }

    private static int Copy(Collider2D[] found, int count, Collider2D[] results)
    {
        var n = Math.Min(count, results.Length);
        Array.Copy(found, results, n);
        return n;
    }
}

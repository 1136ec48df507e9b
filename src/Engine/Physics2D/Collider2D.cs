using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// A 2D shape on an object that reports trigger contacts and answers overlap queries. Shapes follow
/// the object's transform (position, rotation, scale) and the <see cref="offset"/>. A collider takes
/// part while it is enabled on an active object and, when it has a body, the body is simulated.
/// </summary>
public abstract class Collider2D : Behaviour, IEngineHooks, ISlotted
{
    private Vector2 offsetValue;
    private bool triggerFlag;

    [NonCloned] internal Physics2DSystem? system;
    [NonCloned] internal int slot = -1;
    // The grid build this collider was placed in (-1: joined since, found through the joined list).
    [NonCloned] internal int syncedSerial = -1;
    [NonCloned] internal bool inJoined;
    // Its handle in the per-layer grids while registered (-1 otherwise), and the layer whose grid holds it (-1: none).
    [NonCloned] internal int proxy = -1;
    [NonCloned] internal int gridLayer = -1;
    [NonCloned] internal int generation;
    [NonCloned] internal ShapeKind kind;
    [NonCloned] internal Vector2 worldCenter;
    [NonCloned] internal float worldRadius;
    [NonCloned] internal Vector2[] worldPoints = Array.Empty<Vector2>();
    [NonCloned] internal int worldPointCount;
    [NonCloned] internal Aabb box;
    [NonCloned] private Rigidbody2D? cachedBody;
    [NonCloned] private int cachedBodyVersion = -1;

    /// <summary>Shift of the shape from the object's origin, in the object's local units.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = value; MarkChanged(); }
    }

    /// <summary>A trigger reports enter, stay and exit; pairs where neither side is a trigger report nothing.</summary>
    public bool isTrigger
    {
        get => triggerFlag;
        set => triggerFlag = value;
    }

    /// <summary>The body on this object or its nearest parent, or null.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            var version = system?.bodyVersion ?? -2;
            if (version == cachedBodyVersion && version != -2) return cachedBody;
            cachedBody = gameObject.GetComponentInParent<Rigidbody2D>();
            cachedBodyVersion = version;
            return cachedBody;
        }
    }

    /// <summary>The shape's world box now, world units.</summary>
    public Rect bounds
    {
        get
        {
            RefreshShape();
            return kind == ShapeKind.None
                ? new Rect(transform.position.X, transform.position.Y, 0, 0)
                : Rect.MinMax(box.MinX, box.MinY, box.MaxX, box.MaxY);
        }
    }

    /// <summary>True while the collider takes part in contacts and queries.</summary>
    public bool IsRegistered => slot >= 0;

    /// <summary>True when the world point lies inside the shape or on its outline.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        RefreshShape();
        return ShapeTests.Contains(this, point);
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside), world units.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        RefreshShape();
        return ShapeTests.ClosestPoint(this, point);
    }

    /// <summary>True when the two shapes overlap now, whatever their layers and flags.</summary>
    public bool Overlaps(Collider2D other)
    {
        RefreshShape();
        other.RefreshShape();
        return box.Overlaps(other.box) && ShapeTests.Overlaps(this, other);
    }

    /// <summary>Gap between the two shapes now, world units (0 when they overlap).</summary>
    public ColliderDistance2D Distance(Collider2D other)
    {
        RefreshShape();
        other.RefreshShape();
        return ShapeTests.Distance(this, other);
    }

    /// <summary>True when the last physics step counted these two as a reported contact.</summary>
    public bool IsTouching(Collider2D other) => system is not null && system.tracker.IsTouching(this, other);

    /// <summary>Recomputes the world shape from the transform.</summary>
    internal void RefreshShape()
    {
        var m = transform.localToWorld;
        BuildWorldShape(m);
        switch (kind)
        {
            case ShapeKind.Circle:
                box = Aabb.Around(worldCenter, worldRadius);
                break;
            case ShapeKind.Polygon:
                var p = worldPoints;
                float x0 = p[0].X, y0 = p[0].Y, x1 = x0, y1 = y0;
                for (var i = 1; i < worldPointCount; i++)
                {
                    x0 = MathF.Min(x0, p[i].X); x1 = MathF.Max(x1, p[i].X);
                    y0 = MathF.Min(y0, p[i].Y); y1 = MathF.Max(y1, p[i].Y);
                }
                box = new Aabb(x0, y0, x1, y1);
                break;
            default:
                box = new Aabb(float.NaN, float.NaN, float.NaN, float.NaN);
                break;
        }
    }

    /// <summary>The world outline of a polygon shape.</summary>
    internal ReadOnlySpan<Vector2> WorldOutline => worldPoints.AsSpan(0, worldPointCount);

    /// <summary>Fills <see cref="kind"/> and the world centre and radius or outline from the object's matrix.</summary>
    internal abstract void BuildWorldShape(in Matrix3x2 localToWorld);

    /// <summary>Makes room for <paramref name="n"/> world points and marks the shape a polygon.</summary>
    internal Span<Vector2> PolygonBuffer(int n)
    {
        if (worldPoints.Length < n) worldPoints = new Vector2[n];
        worldPointCount = n;
        kind = n > 0 ? ShapeKind.Polygon : ShapeKind.None;
        return worldPoints.AsSpan(0, n);
    }

    /// <summary>Tells the queries that a shape setting changed since the last sync.</summary>
    protected void MarkChanged()
    {
        if (system is not null) system.shapesDirty = true;
    }

    void IEngineHooks.OnEngineEnable() => Physics2DSystem.Current.Add(this);

    void IEngineHooks.OnEngineDisable() => system?.Remove(this);

    int ISlotted.SlotIndex
    {
        get => slot;
        set => slot = value;
    }
}

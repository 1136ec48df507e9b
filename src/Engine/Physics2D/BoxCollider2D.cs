using System.Numerics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>A rectangle centred on the offset, turned and scaled with the transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    /// <summary>Width and height in the object's local units (1 x 1 by default); negative parts count as 0.</summary>
    public Vector2 size
    {
        get => sizeValue;
        set
        {
            sizeValue = new Vector2(Clean(value.X), Clean(value.Y));
            MarkChanged();
        }
    }

    internal override void BuildWorldShape(in Matrix3x2 m)
    {
        var h = sizeValue * 0.5f;
        var o = offset;
        var p = PolygonBuffer(4);
        p[0] = Vector2.Transform(new Vector2(o.X - h.X, o.Y - h.Y), m);
        p[1] = Vector2.Transform(new Vector2(o.X + h.X, o.Y - h.Y), m);
        p[2] = Vector2.Transform(new Vector2(o.X + h.X, o.Y + h.Y), m);
        p[3] = Vector2.Transform(new Vector2(o.X - h.X, o.Y + h.Y), m);
    }

    private static float Clean(float v) => float.IsFinite(v) ? Math.Max(0f, v) : 0f;
}

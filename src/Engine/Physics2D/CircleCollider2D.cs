using System.Numerics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>A circle; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    /// <summary>Radius in the object's local units (0.5 by default); negative values count as 0.</summary>
    public float radius
    {
        get => radiusValue;
        set { radiusValue = float.IsFinite(value) ? Math.Max(0f, value) : 0f; MarkChanged(); }
    }

    internal override void BuildWorldShape(in Matrix3x2 m)
    {
        kind = ShapeKind.Circle;
        worldCenter = Vector2.Transform(offset, m);
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        worldRadius = radiusValue * MathF.Max(sx, sy);
    }
}

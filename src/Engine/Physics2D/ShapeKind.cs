namespace HordeSquad.Engine.Physics2D;

/// <summary>What a collider's world shape is made of after its transform is applied.</summary>
internal enum ShapeKind
{
    /// <summary>No usable shape (an empty polygon); never overlaps anything.</summary>
    None,

    /// <summary>A centre and a radius.</summary>
    Circle,

    /// <summary>A closed outline of world points, convex or not.</summary>
    Polygon,
}

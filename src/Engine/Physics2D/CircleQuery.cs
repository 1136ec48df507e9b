using System.Numerics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>A circle query; radius 0 asks which shapes hold the point.</summary>
internal readonly struct CircleQuery(Vector2 center, float radius) : IShapeQuery
{
    public bool Hits(Collider2D c) => radius <= 0f ? ShapeTests.Contains(c, center) : ShapeTests.OverlapsCircle(c, center, radius);
}

using System.Numerics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>A polygon query (a turned box) over the first <paramref name="count"/> points of a reused buffer.</summary>
internal readonly struct OutlineQuery(Vector2[] points, int count) : IShapeQuery
{
    public bool Hits(Collider2D c) => ShapeTests.OverlapsPolygon(c, points.AsSpan(0, count));
}

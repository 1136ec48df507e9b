using System.Numerics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>An axis-aligned box in world units; borders count as inside, so touching shapes meet.</summary>
internal struct Aabb
{
    public float MinX, MinY, MaxX, MaxY;

    public Aabb(float minX, float minY, float maxX, float maxY)
    {
        MinX = minX; MinY = minY; MaxX = maxX; MaxY = maxY;
    }

    public static Aabb Around(Vector2 center, float radius) =>
        new(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);

    public readonly bool Overlaps(in Aabb o) => MinX <= o.MaxX && o.MinX <= MaxX && MinY <= o.MaxY && o.MinY <= MaxY;

    /// <summary>False for boxes made of NaN or infinite values, which we keep out of the grid.</summary>
    public readonly bool IsFinite => float.IsFinite(MinX) && float.IsFinite(MinY) && float.IsFinite(MaxX) && float.IsFinite(MaxY);
}

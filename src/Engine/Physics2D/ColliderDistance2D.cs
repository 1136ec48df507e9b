using System.Numerics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>How far apart two shapes are and their nearest points, world units.</summary>
public readonly record struct ColliderDistance2D(float distance, Vector2 pointA, Vector2 pointB, bool isOverlapped)
{
    /// <summary>False when either shape is empty.</summary>
    public bool isValid { get; init; } = true;
}

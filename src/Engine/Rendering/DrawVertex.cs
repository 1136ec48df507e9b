using System.Numerics;

namespace HordeSquad.Engine.Rendering;

/// <summary>One vertex of a screen-space triangle: position in pixels (y down), texture coordinate 0..1, tint.</summary>
public struct DrawVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color color;

    /// <summary>Makes a vertex.</summary>
    public DrawVertex(Vector2 position, Vector2 uv, Color color)
    {
        this.position = position; this.uv = uv; this.color = color;
    }
}

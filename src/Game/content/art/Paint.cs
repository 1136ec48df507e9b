using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>
/// What fills a shape: one colour, or a two-stop linear or radial gradient. Gradient points are in the
/// canvas's local coordinates (pixels before the canvas transform), like the shapes themselves.
/// </summary>
public readonly struct Paint
{
    private readonly int kind; // 0 solid, 1 linear, 2 radial
    private readonly Color a, b;
    private readonly Vector2 p0, p1;
    private readonly float radius;

    private Paint(int kind, Color a, Color b, Vector2 p0, Vector2 p1, float radius)
    {
        this.kind = kind; this.a = a; this.b = b; this.p0 = p0; this.p1 = p1; this.radius = radius;
    }

    /// <summary>One flat colour.</summary>
    public static Paint Solid(Color color) => new(0, color, color, default, default, 0);

    /// <summary>From <paramref name="from"/> at <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/> (local pixels).</summary>
    public static Paint Linear(Vector2 start, Vector2 end, Color from, Color to) => new(1, from, to, start, end, 0);

    /// <summary>From <paramref name="inner"/> at <paramref name="centre"/> to <paramref name="outer"/> at <paramref name="radius"/> pixels.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) =>
        new(2, inner, outer, centre, default, MathF.Max(radius, 0.001f));

    /// <summary>Lets a plain colour stand wherever a paint is asked for.</summary>
    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>The colour at a local point.</summary>
    public Color At(Vector2 local)
    {
        switch (kind)
        {
            case 1:
                var axis = p1 - p0;
                var lengthSquared = axis.LengthSquared();
                var t = lengthSquared <= 1e-6f ? 0f : Vector2.Dot(local - p0, axis) / lengthSquared;
                return Color.Lerp(a, b, t);
            case 2:
                return Color.Lerp(a, b, Vector2.Distance(local, p0) / radius);
            default:
                return a;
        }
    }
}

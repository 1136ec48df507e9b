using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Content.Art;

/// <summary>The house shading: a flat base, a shade on the side away from the top-left light and a soft rim light.</summary>
public sealed partial class Canvas
{
    /// <summary>
    /// Fills a shape in <paramref name="color"/> with a shade crescent <paramref name="depth"/> pixels deep at the
    /// bottom right and a thinner light rim at the top left.
    /// </summary>
    public void Shaded(Vector2 min, Vector2 max, Func<Vector2, float> distance, Color color, float depth = 3f)
    {
        Fill(min, max, distance, color);
        if (depth <= 0f) return;
        Crescent(min, max, distance, new Vector2(-depth, -depth), ArtPalette.Darken(color, 0.22f));
        Crescent(min, max, distance, new Vector2(depth * 0.45f, depth * 0.45f), ArtPalette.Lighten(color, 0.3f));
    }

    /// <summary>A shaded circle.</summary>
    public void ShadedCircle(Vector2 centre, float radius, Color color, float depth = 3f) =>
        Shaded(centre - new Vector2(radius), centre + new Vector2(radius), p => Sdf.Circle(p, centre, radius), color, depth);

    /// <summary>A shaded ellipse.</summary>
    public void ShadedEllipse(Vector2 centre, Vector2 radii, Color color, float depth = 3f) =>
        Shaded(centre - radii, centre + radii, p => Sdf.Ellipse(p, centre, radii), color, depth);

    /// <summary>A shaded rounded rectangle.</summary>
    public void ShadedRoundRect(float x, float y, float w, float h, float radius, Color color, float depth = 3f)
    {
        var tl = new Vector2(x, y);
        var size = new Vector2(w, h);
        Shaded(tl, tl + size, p => Sdf.RoundRect(p, tl, size, radius), color, depth);
    }

    /// <summary>A shaded capsule (limbs, barrels, handles).</summary>
    public void ShadedCapsule(Vector2 a, Vector2 b, float ra, float rb, Color color, float depth = 2.5f)
    {
        var reach = new Vector2(MathF.Max(ra, rb) + 1);
        Shaded(Vector2.Min(a, b) - reach, Vector2.Max(a, b) + reach, p => Sdf.TaperedCapsule(p, a, b, ra, rb), color, depth);
    }

    /// <summary>A shaded polygon.</summary>
    public void ShadedPolygon(Vector2[] points, Color color, float depth = 3f)
    {
        if (points.Length < 3) return;
        var lo = points[0];
        var hi = points[0];
        foreach (var p in points)
        {
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        Shaded(lo - Vector2.One, hi + Vector2.One, p => Sdf.Polygon(p, points), color, depth);
    }

    /// <summary>A small soft white gleam (ellipse) for glossy things.</summary>
    public void Gleam(Vector2 centre, Vector2 radii, float alpha = 0.6f) =>
        FillEllipse(centre, radii, new Color(1f, 1f, 1f, alpha));
}

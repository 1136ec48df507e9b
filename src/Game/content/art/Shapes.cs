using System.Numerics;

namespace HordeSquad.Game.Content.Art;

/// <summary>Point lists for shapes that are easiest as polygons: stars, pies, arcs and curves (local pixels, y down).</summary>
public static class Shapes
{
    /// <summary>The point at <paramref name="degrees"/> clockwise from +x on a circle.</summary>
    public static Vector2 OnCircle(Vector2 centre, float radius, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Cos(r), MathF.Sin(r)) * radius;
    }

    /// <summary>Star outline: tips at <paramref name="outer"/>, notches at <paramref name="inner"/>.</summary>
    public static Vector2[] Star(Vector2 centre, int points, float outer, float inner, float degrees)
    {
        points = Math.Max(points, 2);
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
            result[i] = OnCircle(centre, i % 2 == 0 ? outer : inner, degrees + i * 180f / points);
        return result;
    }

    /// <summary>A pie slice from the centre, clockwise from <paramref name="startDegrees"/>.</summary>
    public static Vector2[] Pie(Vector2 centre, float radius, float startDegrees, float sweepDegrees)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 4f));
        var result = new Vector2[steps + 2];
        result[0] = centre;
        for (var i = 0; i <= steps; i++) result[i + 1] = OnCircle(centre, radius, startDegrees + sweepDegrees * i / steps);
        return result;
    }

    /// <summary>Points along a circular arc (for polylines).</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float startDegrees, float sweepDegrees)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 4f));
        var result = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++) result[i] = OnCircle(centre, radius, startDegrees + sweepDegrees * i / steps);
        return result;
    }

    /// <summary>A band between two arcs: a crescent, a blade edge or a slash trail.</summary>
    public static Vector2[] ArcBand(Vector2 centre, float outer, float inner, float startDegrees, float sweepDegrees)
    {
        var a = Arc(centre, outer, startDegrees, sweepDegrees);
        var b = Arc(centre, inner, startDegrees, sweepDegrees);
        Array.Reverse(b);
        return [.. a, .. b];
    }

    /// <summary>A quadratic curve from a to c bending toward b, as <paramref name="steps"/> + 1 points.</summary>
    public static Vector2[] Quadratic(Vector2 a, Vector2 b, Vector2 c, int steps = 16)
    {
        var result = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            result[i] = a * (u * u) + b * (2 * u * t) + c * (t * t);
        }
        return result;
    }

    /// <summary>
    /// A horn, tail or flame tongue: a band along the quadratic curve from a (width <paramref name="startWidth"/>)
    /// to c (width <paramref name="endWidth"/>) bending toward b, as a closed polygon.
    /// </summary>
    public static Vector2[] TaperedCurve(Vector2 a, Vector2 b, Vector2 c, float startWidth, float endWidth, int steps = 16)
    {
        var spine = Quadratic(a, b, c, steps);
        var left = new Vector2[spine.Length];
        var right = new Vector2[spine.Length];
        for (var i = 0; i < spine.Length; i++)
        {
            var ahead = spine[Math.Min(i + 1, spine.Length - 1)] - spine[Math.Max(i - 1, 0)];
            var normal = ahead.LengthSquared() < 1e-8f ? Vector2.UnitY : Vector2.Normalize(new Vector2(-ahead.Y, ahead.X));
            var half = (startWidth + (endWidth - startWidth) * i / (spine.Length - 1f)) * 0.5f;
            left[i] = spine[i] + normal * half;
            right[spine.Length - 1 - i] = spine[i] - normal * half;
        }
        return [.. left, .. right];
    }

    /// <summary>A drop (flames, goo, map pins): tip up at <paramref name="height"/> above the centre, round bottom.</summary>
    public static Vector2[] Teardrop(Vector2 centre, float height, float halfWidth, int steps = 48)
    {
        var result = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var t = i * MathF.Tau / steps;
            var x = MathF.Sin(t) * MathF.Pow(MathF.Abs(MathF.Sin(t * 0.5f)), 1.4f);
            result[i] = centre + new Vector2(x * halfWidth * 1.3f, -MathF.Cos(t) * height);
        }
        return result;
    }

    /// <summary>Moves every point by an offset (a new array).</summary>
    public static Vector2[] Offset(Vector2[] points, Vector2 by)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) result[i] = points[i] + by;
        return result;
    }

    /// <summary>Mirrors points across the vertical line x = <paramref name="axis"/> (a new array, order reversed).</summary>
    public static Vector2[] MirrorX(Vector2[] points, float axis)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) result[points.Length - 1 - i] = new Vector2(2 * axis - points[i].X, points[i].Y);
        return result;
    }
}

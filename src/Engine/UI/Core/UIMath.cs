using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.UI.Core;

/// <summary>
/// The matrices a UI element is drawn and hit-tested with. Local z acts as depth: an element at z
/// looks d/(d+z) times its size about its own pivot (d = 1000, so z = -500 draws at twice the size),
/// which keeps depth animations visible on a flat canvas.
/// </summary>
public static class UIMath
{
    /// <summary>Distance of the eye from the canvas plane, reference pixels.</summary>
    public const float DepthDistance = 1000f;

    /// <summary>Apparent scale of something at local depth <paramref name="z"/> (0 when it is behind the eye).</summary>
    public static float DepthScale(float z)
    {
        var denom = DepthDistance + z;
        return denom <= 0.001f ? 0f : DepthDistance / denom;
    }

    /// <summary>Local to parent space (row vectors) including the depth scale.</summary>
    public static Matrix3x2 LocalMatrix(Transform t)
    {
        var lp = t.localPosition;
        var ls = t.localScale;
        var k = lp.Z == 0f ? 1f : DepthScale(lp.Z);
        var m = Matrix3x2.CreateScale(ls.X * k, ls.Y * k);
        var angle = t.LocalAngle2D;
        if (angle != 0f) m *= Matrix3x2.CreateRotation(angle * MathF.PI / 180f);
        m.M31 += lp.X;
        m.M32 += lp.Y;
        return m;
    }

    /// <summary>The top-most enabled canvas at or above <paramref name="t"/>, or null.</summary>
    public static Canvas? RootCanvasOf(Transform t)
    {
        Canvas? found = null;
        for (var x = t; x is not null; x = x.parent)
        {
            var comps = x.gameObject.GetAllComponents();
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && c.IsAlive && c.enabled) { found = c; break; }
        }
        return found;
    }

    /// <summary>Element local space to screen pixels through its root canvas; false outside any canvas or without a camera for a world canvas.</summary>
    public static bool TryElementToScreen(Transform t, Camera? camera, out Matrix3x2 toScreen, out Canvas? canvas)
    {
        canvas = RootCanvasOf(t);
        toScreen = Matrix3x2.Identity;
        if (canvas is null) return false;
        var m = Matrix3x2.Identity;
        var top = canvas.transform;
        for (var x = t; x is not null && !ReferenceEquals(x, top); x = x.parent) m *= LocalMatrix(x);
        if (!canvas.TryGetCanvasToScreen(camera, out var c)) return false;
        toScreen = m * c;
        return true;
    }

    /// <summary>Screen-pixel bounding box of a local rectangle under a matrix.</summary>
    public static Rect ScreenBounds(Rect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.xMin, local.yMin), m);
        var b = Vector2.Transform(new Vector2(local.xMax, local.yMin), m);
        var c = Vector2.Transform(new Vector2(local.xMax, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.xMin, local.yMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Uniform scale of a matrix (length of its transformed y axis): reference to screen pixels for text.</summary>
    public static float VerticalScale(in Matrix3x2 m) => MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
}

using System.Numerics;

namespace HordeSquad.Game.Core.Utils;

/// <summary>Closed-form ballistic launches and Bézier curves.</summary>
public static class MovementExtend
{
    /// <summary>A vertical launch that rises <paramref name="h"/> to its apex and is at height <paramref name="p"/> after <paramref name="t"/> seconds.</summary>
    public static JumpData CalculateJumpData(float h, float p, float t)
    {
        var apex = t / (MathF.Sqrt((h - p) / h) + 1f);
        var g = -2f * h / (apex * apex);
        return new JumpData(g, MathF.Sqrt(-2f * h * g));
    }

    /// <summary>A jump from <paramref name="start"/> to <paramref name="end"/> under gravity <paramref name="g"/> rising <paramref name="h"/> above the start; <paramref name="time"/> is the flight time, seconds.</summary>
    public static JumpData3D CalculateJumpData(Vector3 start, Vector3 end, float h, float g, out float time)
    {
        var d = end - start;
        var up = Vector3.UnitY;
        var u = MathF.Sqrt(-2f * g * h);
        var s = g < 0f ? 1f : -1f;
        time = MathF.Sqrt(-2f * h / g) + MathF.Sqrt(2f * (d.Y - h) / g);
        return new JumpData3D(up * g, new Vector3(d.X / time, 0f, d.Z / time) + up * u * s);
    }

    /// <summary>A flight from <paramref name="start"/> to <paramref name="end"/> lasting <paramref name="t"/> seconds, bowed per axis by <paramref name="offset"/>.</summary>
    public static JumpData3D CalculateJumpData(Vector3 start, Vector3 end, Vector3 offset, float t)
    {
        var d = end - start;
        var gy = -2f * (start.Y + offset.Y) / (t * t);
        var uy = (d.Y - 0.5f * gy * t * t) / t;
        var (gx, ux) = Sideways(d.X, offset.X, t);
        var (gz, uz) = Sideways(d.Z, offset.Z, t);
        return new JumpData3D(new Vector3(gx, gy, gz), new Vector3(ux, uy, uz));
    }

    private static (float G, float U) Sideways(float delta, float offset, float t)
    {
        if (offset == 0f) return (0f, delta / t);
        var s = offset >= 0f ? 1f : -1f;
        var t1 = t / (MathF.Sqrt(MathF.Abs((delta - offset) / offset)) + 1f);
        var g = -2f * s * MathF.Abs(offset) / (t1 * t1);
        return (g, s * MathF.Sqrt(MathF.Abs(-2f * offset * g)));
    }

    /// <summary>The point at <paramref name="t"/> (0..1) of the Bézier curve over <paramref name="p"/>; 0 for no points.</summary>
    public static float CalculateBezier(float t, float[] p)
    {
        if (p.Length == 0) return 0f;
        var n = p.Length - 1;
        var sum = 0f;
        for (var i = 0; i <= n; i++) sum += Bernstein(n, i, t) * p[i];
        return sum;
    }

    /// <summary>The point at <paramref name="t"/> (0..1) of the Bézier curve over <paramref name="p"/>; zero for no points.</summary>
    public static Vector3 CalculateBezier(float t, Vector3[] p)
    {
        if (p.Length == 0) return Vector3.Zero;
        var n = p.Length - 1;
        var sum = Vector3.Zero;
        for (var i = 0; i <= n; i++) sum += Bernstein(n, i, t) * p[i];
        return sum;
    }

    /// <summary>The derivative of the quadratic Bézier curve at <paramref name="t"/>, clamped to 0..1.</summary>
    public static Vector3 CalculateQuadraticVelocity(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        t = Math.Clamp(t, 0f, 1f);
        return 2f * (1f - t) * (p1 - p0) + 2f * t * (p2 - p1);
    }

    /// <summary>n! / (i!·(n − i)!).</summary>
    public static float nCi(int n, int i) => factorial(n) / (factorial(i) * factorial(n - i));

    /// <summary>n!, and 1 for n at most 1.</summary>
    public static float factorial(int n)
    {
        var f = 1f;
        for (var k = 2; k <= n; k++) f *= k;
        return f;
    }

    private static float Bernstein(int n, int i, float t) => nCi(n, i) * MathF.Pow(1f - t, n - i) * MathF.Pow(t, i);
}

namespace HordeSquad.Engine.Rendering;

/// <summary>
/// A number laid along a key-framed curve (a speed over a slider's value, a size over a particle's
/// life): cubic Hermite between keys, each key carrying its value and the slope either side of it.
/// Outside the keyed range the curve holds its end values (clamped ends). Immutable, so one curve can
/// be shared by every copy of a widget.
/// </summary>
public sealed class AnimationCurve
{
    private readonly float[] times;
    private readonly float[] values;
    private readonly float[] inSlopes;
    private readonly float[] outSlopes;

    /// <summary>Makes a curve from keys (time, value, slope arriving, slope leaving), sorted by time; no keys reads as 0 everywhere.</summary>
    public AnimationCurve(params (float time, float value, float inSlope, float outSlope)[] keys)
    {
        var sorted = keys.Where(k => float.IsFinite(k.time) && float.IsFinite(k.value)).OrderBy(k => k.time).ToArray();
        times = sorted.Select(k => k.time).ToArray();
        values = sorted.Select(k => k.value).ToArray();
        inSlopes = sorted.Select(k => float.IsFinite(k.inSlope) ? k.inSlope : 0f).ToArray();
        outSlopes = sorted.Select(k => float.IsFinite(k.outSlope) ? k.outSlope : 0f).ToArray();
    }

    /// <summary>Keys at the given (time, value) points with flat slopes: the curve eases into and out of every key.</summary>
    public static AnimationCurve Flat(params (float time, float value)[] points) =>
        new(points.Select(p => (p.time, p.value, 0f, 0f)).ToArray());

    /// <summary>A straight line from (<paramref name="t0"/>, <paramref name="v0"/>) to (<paramref name="t1"/>, <paramref name="v1"/>), level beyond.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new((t0, v0, 0f, slope), (t1, v1, slope, 0f));
    }

    /// <summary>One value all along.</summary>
    public static AnimationCurve Constant(float value) => new((0f, value, 0f, 0f));

    /// <summary>Number of keys.</summary>
    public int KeyCount => times.Length;

    /// <summary>The value at <paramref name="t"/>: the first or last key's value outside the keyed range, the Hermite blend of the two keys around it inside.</summary>
    public float Evaluate(float t)
    {
        if (times.Length == 0) return 0f;
        if (!(t > times[0])) return values[0];
        var last = times.Length - 1;
        if (t >= times[last]) return values[last];
        var i = 1;
        while (times[i] < t) i++;
        var span = times[i] - times[i - 1];
        if (span <= 0f) return values[i];
        var u = (t - times[i - 1]) / span;
        var u2 = u * u;
        var u3 = u2 * u;
        var h00 = 2f * u3 - 3f * u2 + 1f;
        var h10 = u3 - 2f * u2 + u;
        var h01 = -2f * u3 + 3f * u2;
        var h11 = u3 - u2;
        return h00 * values[i - 1] + h10 * span * outSlopes[i - 1] + h01 * values[i] + h11 * span * inSlopes[i];
    }
}

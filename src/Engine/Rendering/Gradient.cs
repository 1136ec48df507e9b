namespace HordeSquad.Engine.Rendering;

/// <summary>
/// Colours laid along 0..1 (a particle's life, a health bar's fill), blended linearly between keys.
/// Immutable, so one gradient can be shared by every copy of an effect.
/// </summary>
public sealed class Gradient
{
    private readonly float[] times;
    private readonly Color[] colors;

    /// <summary>Makes a gradient from keys at times 0..1 (clamped, sorted); no keys reads as white.</summary>
    public Gradient(params (float time, Color color)[] keys)
    {
        var sorted = keys
            .Select(k => (time: float.IsFinite(k.time) ? Math.Clamp(k.time, 0f, 1f) : 0f, k.color))
            .OrderBy(k => k.time)
            .ToArray();
        times = sorted.Select(k => k.time).ToArray();
        colors = sorted.Select(k => k.color).ToArray();
    }

    /// <summary>One colour all along.</summary>
    public static Gradient Constant(Color color) => new((0f, color));

    /// <summary>From <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static Gradient Between(Color start, Color end) => new((0f, start), (1f, end));

    /// <summary>Number of keys.</summary>
    public int KeyCount => times.Length;

    /// <summary>The colour at <paramref name="t"/> (clamped to 0..1): the nearest key outside the keyed range, a blend inside it.</summary>
    public Color Evaluate(float t)
    {
        if (times.Length == 0) return Color.white;
        if (!(t > times[0])) return colors[0];
        var last = times.Length - 1;
        if (t >= times[last]) return colors[last];
        var i = 1;
        while (times[i] < t) i++;
        var span = times[i] - times[i - 1];
        return span <= 0f ? colors[i] : Color.Lerp(colors[i - 1], colors[i], (t - times[i - 1]) / span);
    }
}

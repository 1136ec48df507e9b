namespace HordeSquad.Engine.Animation;

/// <summary>Keys of one channel of one part, kept sorted by time; sampling does not allocate.</summary>
public sealed class RigCurve
{
    private readonly List<RigKey> keys = new();

    /// <summary>The keys, earliest first.</summary>
    public IReadOnlyList<RigKey> Keys => keys;

    /// <summary>Adds a key; a key at the same time (within a microsecond) is replaced.</summary>
    public void Add(float time, float value, RigCurveKind kind = RigCurveKind.Linear)
    {
        if (!float.IsFinite(time) || !float.IsFinite(value)) return;
        var key = new RigKey(time, value, kind);
        var i = keys.Count;
        while (i > 0 && keys[i - 1].Time > time + 1e-6f) i--;
        if (i > 0 && MathF.Abs(keys[i - 1].Time - time) <= 1e-6f) keys[i - 1] = key;
        else keys.Insert(i, key);
    }

    /// <summary>The value at <paramref name="time"/> seconds; before the first key the first value, after the last the last.</summary>
    public float Evaluate(float time)
    {
        var n = keys.Count;
        if (n == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[n - 1].Time) return keys[n - 1].Value;
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        if (a.Kind == RigCurveKind.Stepped) return a.Value;
        var span = b.Time - a.Time;
        var t = span <= 0f ? 1f : (time - a.Time) / span;
        if (a.Kind == RigCurveKind.Smooth) t = t * t * (3f - 2f * t);
        return a.Value + (b.Value - a.Value) * t;
    }
}

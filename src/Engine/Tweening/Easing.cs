namespace HordeSquad.Engine.Tweening;

/// <summary>The easing curves as plain functions of normalised time.</summary>
public static class Easing
{
    /// <summary>The ease every tween starts with.</summary>
    public const Ease Default = Ease.OutQuad;

    // The classic overshoot constant: about 10% past the end before settling.
    private const float BackOvershoot = 1.70158f;

    /// <summary>
    /// The eased progress for normalised time <paramref name="t"/> (clamped to 0..1). Every curve maps
    /// 0 to 0 and 1 to 1; OutBack passes above 1 on the way.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f)) return 0f; // also catches NaN
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
            {
                var u = 1f - t;
                return 1f - u * u * u;
            }
            case Ease.InOutCubic:
            {
                if (t < 0.5f) return 4f * t * t * t;
                var u = 1f - t;
                return 1f - 4f * u * u * u;
            }
            case Ease.OutCirc:
            {
                var u = t - 1f;
                return MathF.Sqrt(1f - u * u);
            }
            case Ease.InOutCirc:
            {
                if (t < 0.5f) return (1f - MathF.Sqrt(1f - 4f * t * t)) * 0.5f;
                var u = 2f * t - 2f;
                return (MathF.Sqrt(1f - u * u) + 1f) * 0.5f;
            }
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.OutBack:
            {
                var u = t - 1f;
                return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
            }
            default: return t;
        }
    }
}

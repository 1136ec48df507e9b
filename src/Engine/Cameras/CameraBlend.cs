namespace HordeSquad.Engine.Cameras;

/// <summary>A change of view: its style and length in seconds.</summary>
public readonly record struct CameraBlend(CameraBlendStyle Style, float Duration)
{
    /// <summary>Switches to the next camera at once, with no blend.</summary>
    public static CameraBlend Cut => new(CameraBlendStyle.Cut, 0f);

    /// <summary>The usual change: half a second, easing in and out.</summary>
    public static CameraBlend Default => new(CameraBlendStyle.EaseInOut, 0.5f);

    /// <summary>True when the change happens at once.</summary>
    public bool IsCut => Style == CameraBlendStyle.Cut || !(Duration > 0f);

    /// <summary>Blend weight at fraction <paramref name="t"/> (0 to 1) of the duration.</summary>
    public float Weight(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Style switch
        {
            CameraBlendStyle.EaseInOut => t * t * (3f - 2f * t),
            CameraBlendStyle.Linear => t,
            _ => 1f,
        };
    }
}

/*
 * Capture records the start and end scales and Apply writes their blend to the clock; with no
 * clock, the start is 1 and nothing is written.
 */
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>Drives the game's time scale.</summary>
internal sealed class TimeScaleTween : TweenCore
{
    internal TimeState? time;
    internal float endValue;
    private float from;
    private float to;

    protected override void Capture()
    {
        from = time?.timeScale ?? 1f;
        to = relative ? from + endValue : endValue;
    }

    protected override void Apply(float p)
    {
        // The setter raises a negative blend to 0.
        if (time is not null) time.timeScale = from + (to - from) * p;
    }

    protected override void ResetKind()
    {
        time = null;
        endValue = from = to = 0f;
    }
}

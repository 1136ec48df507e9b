using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>The z angle of a transform, world or local, in degrees.</summary>
internal sealed class RotateTween : TweenCore
{
    internal Transform? transform;
    internal bool local;
    internal RotateMode mode;
    internal float endValue;
    private float from;
    private float to;

    protected override void Capture()
    {
        from = local ? transform!.LocalAngle2D : transform!.Angle2D;
        if (relative) to = from + endValue;
        else if (mode == RotateMode.Fast) to = from + ShortestDelta(from, endValue);
        else to = endValue;
    }

    protected override void Apply(float p)
    {
        var angle = from + (to - from) * p;
        if (local) transform!.LocalAngle2D = angle;
        else transform!.Angle2D = angle;
    }

    protected override void ResetKind()
    {
        transform = null;
        local = false;
        mode = RotateMode.Fast;
        endValue = from = to = 0f;
    }

    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/> the short way round, in (-180, 180] degrees.</summary>
    internal static float ShortestDelta(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}

using System.Numerics;
using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>Moves a transform to a point along one or more parabolic hops.</summary>
internal sealed class JumpTween : TweenCore
{
    internal Transform? transform;
    internal bool local;
    internal Vector3 endValue;
    internal float height;
    internal int hops = 1;
    private Vector3 from;
    private Vector3 to;

    protected override void Capture()
    {
        from = local ? transform!.localPosition : transform!.position;
        to = relative ? from + endValue : endValue;
    }

    protected override void Apply(float p)
    {
        var v = Vector3.Lerp(from, to, p);
        // The hops follow plain time, so each arc stays symmetric whatever the ease does to the ground track.
        var t = Math.Clamp(rawProgress, 0f, 1f) * Math.Max(1, hops);
        var f = t - MathF.Floor(t);
        if (t >= Math.Max(1, hops)) f = 0f;
        v.Y += height * 4f * f * (1f - f);
        if (local) transform!.localPosition = v;
        else transform!.position = v;
    }

    protected override void ResetKind()
    {
        transform = null;
        local = false;
        endValue = from = to = default;
        height = 0f;
        hops = 1;
    }
}

/*
 * Capture fixes the start and end points that Apply interpolates between, so it has to run first;
 * ResetKind drops the target and restores the defaults.
 */
using System.Numerics;

namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>The anchored position of a UI rectangle, both axes or one.</summary>
internal sealed class AnchorTween : TweenCore
{
    internal IAnchoredPositionTarget? rect;
    internal AxisMask axes = AxisMask.XY;
    internal Vector2 endValue;
    private Vector2 from;
    private Vector2 to;

    protected override void Capture()
    {
        from = rect!.anchoredPosition;
        to = relative ? from + endValue : endValue;
    }

    protected override void Apply(float p)
    {
        // Read again on each call so an axis outside the mask keeps what other code wrote
        // meanwhile.
        var v = rect!.anchoredPosition;
        if ((axes & AxisMask.X) != 0) v.X = from.X + (to.X - from.X) * p;
        if ((axes & AxisMask.Y) != 0) v.Y = from.Y + (to.Y - from.Y) * p;
        rect.anchoredPosition = v;
    }

    protected override void ResetKind()
    {
        rect = null;
        axes = AxisMask.XY;
        endValue = from = to = default;
    }
}

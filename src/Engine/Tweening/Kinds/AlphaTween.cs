namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>The alpha of a group (a canvas group fading a whole subtree).</summary>
internal sealed class AlphaTween : TweenCore
{
    internal IAlphaTarget? group;
    internal float endValue;
    private float from;
    private float to;

    protected override void Capture()
    {
        from = group!.alpha;
        to = relative ? from + endValue : endValue;
    }

    protected override void Apply(float p) => group!.alpha = from + (to - from) * p;

    protected override void ResetKind()
    {
        group = null;
        endValue = from = to = 0f;
    }
}

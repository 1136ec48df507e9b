namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>A float driven through a getter and setter, or from a fixed start value.</summary>
internal sealed class FloatTween : TweenCore
{
    internal Func<float>? getter;
    internal Action<float>? setter;
    internal float from;
    internal float endValue;
    private float to;

    protected override void Capture()
    {
        if (getter is not null) from = getter();
        to = relative ? from + endValue : endValue;
    }

    protected override void Apply(float p) => setter?.Invoke(from + (to - from) * p);

    protected override void ResetKind()
    {
        getter = null;
        setter = null;
        from = endValue = to = 0f;
    }
}

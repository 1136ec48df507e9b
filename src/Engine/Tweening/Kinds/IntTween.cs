namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>An integer driven through a getter and setter; each step writes the nearest whole value.</summary>
internal sealed class IntTween : TweenCore
{
    internal Func<int>? getter;
    internal Action<int>? setter;
    internal int endValue;
    private int from;
    private int to;

    protected override void Capture()
    {
        from = getter?.Invoke() ?? 0;
        to = relative ? unchecked(from + endValue) : endValue;
    }

    protected override void Apply(float p)
    {
        // In double so that large counts (coin totals) do not lose their last digits.
        var v = Math.Round(from + ((double)to - from) * p);
        setter?.Invoke((int)Math.Clamp(v, int.MinValue, int.MaxValue));
    }

    protected override void ResetKind()
    {
        getter = null;
        setter = null;
        endValue = from = to = 0;
    }
}

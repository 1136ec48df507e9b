namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>A tween that drives nothing: a delayed call, or a callback inside a sequence.</summary>
internal sealed class IntervalTween : TweenCore
{
    protected override void Capture() { }

    protected override void Apply(float p) { }
}

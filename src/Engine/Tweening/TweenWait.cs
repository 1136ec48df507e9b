using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Tweening;

/// <summary>Keeps a coroutine waiting while a tween is still running.</summary>
internal sealed class TweenWait : CustomYieldInstruction
{
    private readonly Tween tween;

    internal TweenWait(Tween tween) => this.tween = tween;

    public override bool keepWaiting => tween.IsActive;
}

namespace HordeSquad.Engine.Tweening;

/// <summary>What a handle or a look-up by id does to the tweens it reaches.</summary>
internal enum TweenOp
{
    Kill,
    Complete,
    Pause,
    Play,
}

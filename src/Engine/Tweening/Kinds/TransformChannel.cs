namespace HordeSquad.Engine.Tweening;

/// <summary>The transform vector a <see cref="TransformVectorTween"/> drives.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
}

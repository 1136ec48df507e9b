namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>The transform vector a <see cref="TransformVectorTween"/> drives.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
}

namespace HordeSquad.Engine.Tweening;

/// <summary>How a rotation tween gets from its start angle to its end angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round; the end angle is taken modulo 360 degrees.</summary>
    Fast,

    /// <summary>Turns through the literal difference, so 720 degrees are two full turns.</summary>
    FastBeyond360,
}

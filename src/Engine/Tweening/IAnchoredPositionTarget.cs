using System.Numerics;

namespace HordeSquad.Engine.Tweening;

/// <summary>A UI rectangle whose anchored position a move tween can drive.</summary>
public interface IAnchoredPositionTarget
{
    /// <summary>Position of the pivot relative to the anchors, reference pixels, y up.</summary>
    Vector2 anchoredPosition { get; set; }
}

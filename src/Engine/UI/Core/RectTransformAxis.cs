namespace HordeSquad.Engine.UI.Core;

/// <summary>One axis of a UI rectangle.</summary>
public enum RectTransformAxis
{
    Horizontal = 0,
    Vertical = 1,
}

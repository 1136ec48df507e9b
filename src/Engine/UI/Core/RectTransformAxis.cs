namespace HordeSquad.Engine.UI;

/// <summary>One axis of a UI rectangle.</summary>
public enum RectTransformAxis
{
    Horizontal = 0,
    Vertical = 1,
}

namespace HordeSquad.Engine.UI.Widgets;

/// <summary>The look a control is in.</summary>
public enum SelectionState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Disabled = 3,
}

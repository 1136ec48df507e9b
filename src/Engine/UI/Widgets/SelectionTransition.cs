namespace HordeSquad.Engine.UI.Widgets;

/// <summary>How a control shows its state.</summary>
public enum SelectionTransition
{
    /// <summary>No visual change.</summary>
    None = 0,

    /// <summary>The target graphic is tinted with the state's colour.</summary>
    ColorTint = 1,
}

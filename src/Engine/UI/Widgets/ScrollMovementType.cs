namespace HordeSquad.Engine.UI.Widgets;

/// <summary>How a scroll view keeps its content in view.</summary>
public enum ScrollMovementType
{
    /// <summary>The content moves freely.</summary>
    Unrestricted = 0,

    /// <summary>The content can be pulled past the edges while dragged and springs back when let go.</summary>
    Elastic = 1,

    /// <summary>The content never leaves the viewport's edges.</summary>
    Clamped = 2,
}

namespace HordeSquad.Engine.UI.Layout;

/// <summary>What fixes a grid's shape.</summary>
public enum GridConstraint
{
    /// <summary>As many columns and rows as fit the rectangle.</summary>
    Flexible = 0,

    /// <summary>A fixed number of columns.</summary>
    FixedColumnCount = 1,

    /// <summary>A fixed number of rows.</summary>
    FixedRowCount = 2,
}

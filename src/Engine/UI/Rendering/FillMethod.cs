namespace HordeSquad.Engine.UI.Rendering;

/// <summary>How a filled image reveals its sprite.</summary>
public enum FillMethod
{
    /// <summary>Left to right (origin 0) or right to left (origin 1).</summary>
    Horizontal = 0,

    /// <summary>Bottom to top (origin 0) or top to bottom (origin 1).</summary>
    Vertical = 1,

    /// <summary>A full turn about the centre, starting at the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360 = 4,
}

namespace HordeSquad.Engine.UI.Layout;

/// <summary>Which side of its rectangle an aspect-ratio fitter derives from the other.</summary>
public enum AspectMode
{
    /// <summary>The rectangle is left as it is.</summary>
    None = 0,

    /// <summary>The width stays; the height becomes width / ratio.</summary>
    WidthControlsHeight = 1,

    /// <summary>The height stays; the width becomes height × ratio.</summary>
    HeightControlsWidth = 2,
}

namespace HordeSquad.Engine.UI.Layout;

/// <summary>
/// Sizes an element offers to layout groups and fitters, reference pixels; a negative value means
/// "no opinion" (another element on the object, or the default of 0, decides).
/// </summary>
public interface ILayoutElement
{
    /// <summary>Smallest width the element accepts.</summary>
    float minWidth { get; }

    /// <summary>Width the element would like.</summary>
    float preferredWidth { get; }

    /// <summary>Share of spare width it takes (relative weight).</summary>
    float flexibleWidth { get; }

    /// <summary>Smallest height the element accepts.</summary>
    float minHeight { get; }

    /// <summary>Height the element would like.</summary>
    float preferredHeight { get; }

    /// <summary>Share of spare height it takes (relative weight).</summary>
    float flexibleHeight { get; }

    /// <summary>Higher priority wins when two elements on one object both have an opinion.</summary>
    int layoutPriority { get; }
}

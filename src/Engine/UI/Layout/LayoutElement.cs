using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Layout;

/// <summary>Overrides the sizes an object offers to layout groups; negative values leave the other elements' opinion.</summary>
public sealed class LayoutElement : UIBehaviour, ILayoutElement
{
    /// <summary>Takes the object out of its parent's layout group entirely.</summary>
    public bool ignoreLayout { get; set; }

    /// <inheritdoc />
    public float minWidth { get; set; } = -1f;

    /// <inheritdoc />
    public float preferredWidth { get; set; } = -1f;

    /// <inheritdoc />
    public float flexibleWidth { get; set; } = -1f;

    /// <inheritdoc />
    public float minHeight { get; set; } = -1f;

    /// <inheritdoc />
    public float preferredHeight { get; set; } = -1f;

    /// <inheritdoc />
    public float flexibleHeight { get; set; } = -1f;

    /// <inheritdoc />
    public int layoutPriority { get; set; } = 1;
}

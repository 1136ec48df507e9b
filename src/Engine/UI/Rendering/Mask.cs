using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Rendering;

/// <summary>Clips the children to this object's rectangle (on screen, axis aligned); the own graphic shows unless told not to.</summary>
public sealed class Mask : UIBehaviour
{
    /// <summary>False hides this object's own graphic while it still clips and catches the pointer.</summary>
    public bool showMaskGraphic { get; set; } = true;
}

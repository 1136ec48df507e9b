using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Rendering;

/// <summary>Clips the children to this object's rectangle without needing a graphic (scroll view viewports).</summary>
public sealed class RectMask2D : UIBehaviour
{
}

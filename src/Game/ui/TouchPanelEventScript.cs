using System.Numerics;
using HordeSquad.Engine.Core;

namespace HordeSquad.Game.UI;

/// <summary>
/// The full-screen touch surface. For now only its pointer-down event exists, which the core
/// manager listens to; the pointer handlers that raise it come with the UI toolkit.
/// </summary>
public class TouchPanelEventScript : Behaviour
{
    /// <summary>Raised when the panel is pressed, with the pointer's screen position in pixels (z = 0). Starts with an empty listener so raising needs no null test.</summary>
    public static event Action<Vector3> OnPointerDownHandle = delegate { };

    /// <summary>Raises <see cref="OnPointerDownHandle"/>; the panel's pointer-down handler calls it.</summary>
    protected static void RaisePointerDown(Vector3 screenPosition) => OnPointerDownHandle(screenPosition);
}

using System.Numerics;

namespace HordeSquad.Game.UI;

/// <summary>The touch panel's four event lists of one run.</summary>
internal sealed class TouchPanelListeners
{
    public Action<Vector3>? PointerDown;
    public Action<Vector3>? DragBegin;
    public Action<Vector3>? Drag;
    public Action<Vector3>? DragEnd;

    /// <summary>Listeners over the four lists.</summary>
    public int Count => Length(PointerDown) + Length(DragBegin) + Length(Drag) + Length(DragEnd);

    private static int Length(Delegate? d) => d?.GetInvocationList().Length ?? 0;
}

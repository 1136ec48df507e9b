using System.Numerics;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.UI;

/// <summary>
/// The full-screen touch surface: an event trigger whose pointer handlers, after their own trigger
/// entries ran, raise four static events with the pointer's screen position in window pixels (z = 0).
/// A drag "begins" on the press and "ends" on the release, not on the toolkit's drag threshold, so a
/// plain tap is a complete begin/end pair.
/// </summary>
public class TouchPanelEventScript : EventTrigger
{
    // The listeners belong to the run: a host that ended takes its subscribers with it.
    private static readonly RunScoped<TouchPanelListeners> listeners = new();

    /// <summary>Pointer pressed on the panel.</summary>
    public static event Action<Vector3> OnPointerDownHandle
    {
        add => listeners.Value.PointerDown += value;
        remove => listeners.Value.PointerDown -= value;
    }

    /// <summary>Raised right after <see cref="OnPointerDownHandle"/> on the same press.</summary>
    public static event Action<Vector3> OnDragBeginHandle
    {
        add => listeners.Value.DragBegin += value;
        remove => listeners.Value.DragBegin -= value;
    }

    /// <summary>Raised on every drag movement.</summary>
    public static event Action<Vector3> OnDragHandle
    {
        add => listeners.Value.Drag += value;
        remove => listeners.Value.Drag -= value;
    }

    /// <summary>Raised when the pointer is released.</summary>
    public static event Action<Vector3> OnDragEndHandle
    {
        add => listeners.Value.DragEnd += value;
        remove => listeners.Value.DragEnd -= value;
    }

    /// <summary>Listeners of the four events in this run.</summary>
    internal static int ListenerCount => listeners.Value.Count;

    private static Vector3 At(PointerEventData e) => new(e.position.X, e.position.Y, 0f);

    /// <inheritdoc />
    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        listeners.Value.Drag?.Invoke(At(eventData));
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        var at = At(eventData);
        var l = listeners.Value;
        l.PointerDown?.Invoke(at);
        l.DragBegin?.Invoke(at);
    }

    /// <inheritdoc />
    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        listeners.Value.DragEnd?.Invoke(At(eventData));
    }

    /// <inheritdoc />
    public override void OnBeginDrag(PointerEventData eventData) => base.OnBeginDrag(eventData);

    /// <inheritdoc />
    public override void OnEndDrag(PointerEventData eventData) => base.OnEndDrag(eventData);
}

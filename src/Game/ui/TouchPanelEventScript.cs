using System.Numerics;
using HordeSquad.Engine.UI;

namespace HordeSquad.Game.UI;

/// <summary>
/// The full-screen touch surface: an event trigger whose pointer handlers, after their own trigger
/// entries ran, raise four static events with the pointer's screen position in window pixels (z = 0).
/// A drag "begins" on the press and "ends" on the release, not on the toolkit's drag threshold, so a
/// plain tap is a complete begin/end pair.
/// </summary>
public class TouchPanelEventScript : EventTrigger
{
    /// <summary>Pointer pressed on the panel. Starts with an empty listener so raising needs no null test.</summary>
    public static event Action<Vector3> OnPointerDownHandle = delegate { };

    /// <summary>Raised right after <see cref="OnPointerDownHandle"/> on the same press.</summary>
    public static event Action<Vector3> OnDragBeginHandle = delegate { };

    /// <summary>Raised on every drag movement.</summary>
    public static event Action<Vector3> OnDragHandle = delegate { };

    /// <summary>Raised when the pointer is released.</summary>
    public static event Action<Vector3> OnDragEndHandle = delegate { };

    private static Vector3 At(PointerEventData e) => new(e.position.X, e.position.Y, 0f);

    /// <inheritdoc />
    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        OnDragHandle(At(eventData));
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        var at = At(eventData);
        OnPointerDownHandle(at);
        OnDragBeginHandle(at);
    }

    /// <inheritdoc />
    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        OnDragEndHandle(At(eventData));
    }

    /// <inheritdoc />
    public override void OnBeginDrag(PointerEventData eventData) => base.OnBeginDrag(eventData);

    /// <inheritdoc />
    public override void OnEndDrag(PointerEventData eventData) => base.OnEndDrag(eventData);
}

using HordeSquad.Engine.Core;

namespace HordeSquad.Engine.UI.Events;

/// <summary>
/// Receives every pointer event and forwards each to its own listener list. Subclasses override the
/// handlers and call the base first so the listeners still run.
/// </summary>
public class EventTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    private readonly UIEvent<PointerEventData> enter = new(), exit = new(), down = new(), up = new(), click = new(),
        potentialDrag = new(), beginDrag = new(), drag = new(), endDrag = new(), drop = new(), scroll = new();

    /// <summary>The listener list of one event type.</summary>
    public UIEvent<PointerEventData> Get(EventTriggerType type) => type switch
    {
        EventTriggerType.PointerEnter => enter,
        EventTriggerType.PointerExit => exit,
        EventTriggerType.PointerDown => down,
        EventTriggerType.PointerUp => up,
        EventTriggerType.PointerClick => click,
        EventTriggerType.InitializePotentialDrag => potentialDrag,
        EventTriggerType.BeginDrag => beginDrag,
        EventTriggerType.Drag => drag,
        EventTriggerType.EndDrag => endDrag,
        EventTriggerType.Drop => drop,
        _ => scroll,
    };

    /// <summary>Adds a listener for one event type.</summary>
    public void AddListener(EventTriggerType type, Action<PointerEventData> listener) => Get(type).AddListener(listener);

    /// <summary>Removes a listener from one event type.</summary>
    public void RemoveListener(EventTriggerType type, Action<PointerEventData> listener) => Get(type).RemoveListener(listener);

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData) => enter.Invoke(eventData);

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData) => exit.Invoke(eventData);

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData) => down.Invoke(eventData);

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData) => up.Invoke(eventData);

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData) => click.Invoke(eventData);

    /// <inheritdoc />
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => potentialDrag.Invoke(eventData);

    /// <inheritdoc />
    public virtual void OnBeginDrag(PointerEventData eventData) => beginDrag.Invoke(eventData);

    /// <inheritdoc />
    public virtual void OnDrag(PointerEventData eventData) => drag.Invoke(eventData);

    /// <inheritdoc />
    public virtual void OnEndDrag(PointerEventData eventData) => endDrag.Invoke(eventData);

    /// <inheritdoc />
    public virtual void OnDrop(PointerEventData eventData) => drop.Invoke(eventData);

    /// <inheritdoc />
    public virtual void OnScroll(PointerEventData eventData) => scroll.Invoke(eventData);
}

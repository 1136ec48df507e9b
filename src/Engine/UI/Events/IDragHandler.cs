namespace HordeSquad.Engine.UI.Events;

/// <summary>The held pointer moved during a drag of this object.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>The held pointer moved during a drag of this object.</summary>
    void OnDrag(PointerEventData eventData);
}

namespace HordeSquad.Engine.UI.Events;

/// <summary>The pointer moved past the drag threshold while held; a drag of this object starts.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>The pointer moved past the drag threshold while held; a drag of this object starts.</summary>
    void OnBeginDrag(PointerEventData eventData);
}

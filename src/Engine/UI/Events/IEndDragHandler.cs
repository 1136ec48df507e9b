namespace HordeSquad.Engine.UI.Events;

/// <summary>The pointer dragging this object was released.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>The pointer dragging this object was released.</summary>
    void OnEndDrag(PointerEventData eventData);
}

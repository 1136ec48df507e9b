namespace HordeSquad.Engine.UI.Events;

/// <summary>The pointer went down over this object (or a child without its own handler).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>The pointer went down over this object (or a child without its own handler).</summary>
    void OnPointerDown(PointerEventData eventData);
}

namespace HordeSquad.Engine.UI.Events;

/// <summary>The pointer went down and up on this object without a drag in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>The pointer went down and up on this object without a drag in between.</summary>
    void OnPointerClick(PointerEventData eventData);
}

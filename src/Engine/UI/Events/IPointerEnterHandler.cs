namespace HordeSquad.Engine.UI.Events;

/// <summary>The pointer moved over this object.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    /// <summary>The pointer moved over this object.</summary>
    void OnPointerEnter(PointerEventData eventData);
}

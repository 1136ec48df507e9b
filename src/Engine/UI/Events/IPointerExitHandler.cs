namespace HordeSquad.Engine.UI.Events;

/// <summary>The pointer left this object.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    /// <summary>The pointer left this object.</summary>
    void OnPointerExit(PointerEventData eventData);
}

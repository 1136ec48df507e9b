namespace HordeSquad.Engine.UI.Events;

/// <summary>The wheel turned while the pointer was over this object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    /// <summary>The wheel turned while the pointer was over this object.</summary>
    void OnScroll(PointerEventData eventData);
}

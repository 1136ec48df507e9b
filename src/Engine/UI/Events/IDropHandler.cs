namespace HordeSquad.Engine.UI.Events;

/// <summary>A drag ended with the pointer over this object.</summary>
public interface IDropHandler : IEventSystemHandler
{
    /// <summary>A drag ended with the pointer over this object.</summary>
    void OnDrop(PointerEventData eventData);
}

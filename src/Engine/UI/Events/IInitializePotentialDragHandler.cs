namespace HordeSquad.Engine.UI.Events;

/// <summary>The pointer went down on a possible drag target (before the threshold is passed).</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    /// <summary>The pointer went down on a possible drag target (before the threshold is passed).</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}

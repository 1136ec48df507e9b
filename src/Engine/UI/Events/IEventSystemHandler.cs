namespace HordeSquad.Engine.UI.Events;

/// <summary>Marker of components that receive pointer events.</summary>
public interface IEventSystemHandler
{
}

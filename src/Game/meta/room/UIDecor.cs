using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Meta.Room;

/// <summary>A marker component on the room's decor objects; it has no behaviour.</summary>
public class UIDecor : Behaviour
{
}

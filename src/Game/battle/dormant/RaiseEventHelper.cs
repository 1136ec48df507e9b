using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Battle.Dormant;

/// <summary>An empty component some scene objects carry.</summary>
public sealed class RaiseEventHelper : Behaviour
{
}

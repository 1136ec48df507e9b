using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Battle;

/// <summary>An empty component some scene objects carry.</summary>
public sealed class RaiseEventHelper : Behaviour
{
}

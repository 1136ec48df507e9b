using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Battle.Units;

/// <summary>The path seeker of a unit's path agent: the agent plans paths only while this is enabled.</summary>
public sealed class Seeker : Behaviour
{
}

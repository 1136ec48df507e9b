using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Meta;

/// <summary>A component of the home scene with no fields and no behaviour; kept because the scene carries it.</summary>
public sealed class MergeController : Behaviour
{
}

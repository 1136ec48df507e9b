/*
 * Int-backed enum with a gap before 7, so position cannot replace value.
 */
namespace HordeSquad.Game.Tests.Save.Fixtures;

public enum SaveKind
{
    None = 0,
    Melee = 1,
    Ranged = 7,
}

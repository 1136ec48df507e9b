/*
 * Struct held by value inside a class record, without identity of its own.
 */
namespace HordeSquad.Game.Tests.Save.Fixtures;

[Serializable]
public struct SavePoint
{
    public int x;
    public int y;
}

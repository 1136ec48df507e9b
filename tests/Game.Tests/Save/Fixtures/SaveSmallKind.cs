/*
 * Byte-backed enum whose 200 would not fit a signed byte.
 */
namespace HordeSquad.Game.Tests.Save.Fixtures;

public enum SaveSmallKind : byte
{
    Off = 0,
    On = 200,
}

namespace HordeSquad.Game.Core.Save;

/// <summary>The member type codes of the binary save stream: what kind of value a class member holds.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    ObjectArray = 5,
    StringArray = 6,
    PrimitiveArray = 7,
}

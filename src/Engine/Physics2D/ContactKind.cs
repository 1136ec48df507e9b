namespace HordeSquad.Engine.Physics2D;

/// <summary>Which trigger callback a contact change sends.</summary>
internal enum ContactKind : byte
{
    Enter,
    Stay,
    Exit,
}

namespace HordeSquad.Engine.Physics2D;

/// <summary>One slot of the contact tracker's key index: a pair key, where the last step kept it, and the build that wrote it.</summary>
internal struct PairIndexSlot
{
    public ulong Key;
    public int Index;
    public int Stamp;
}

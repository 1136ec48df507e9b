namespace HordeSquad.Engine.Physics2D;

/// <summary>One overlapping pair of a step, lower collider id first.</summary>
internal struct ContactPair
{
    public ulong Key;
    public Collider2D A;
    public Collider2D B;
    public int GenerationA;
    public int GenerationB;

    /// <summary>True once enter went out for this pair, so it owes an exit when it ends.</summary>
    public bool Entered;

    public static ulong KeyOf(int idA, int idB) => ((ulong)(uint)idA << 32) | (uint)idB;
}

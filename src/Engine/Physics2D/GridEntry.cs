namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// What a grid query reads of one item's place in one cell, kept together so walking a bucket touches
/// one cache line per entry.
/// </summary>
internal struct GridEntry
{
    /// <summary>The item's box, copied here so a query tests it without another lookup.</summary>
    public Aabb Box;
    public int Cx;
    public int Cy;
    public int Item;

    /// <summary>The next entry in the same bucket (-1: last); the next free entry while unused.</summary>
    public int Next;
}

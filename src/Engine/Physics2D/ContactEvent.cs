namespace HordeSquad.Engine.Physics2D;

/// <summary>A queued trigger call: an exit carries its colliders, an enter or stay the index of its pair.</summary>
internal struct ContactEvent
{
    public ContactKind Kind;
    public int Index;
    public Collider2D A;
    public Collider2D B;
}

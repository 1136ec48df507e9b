namespace HordeSquad.Engine.Physics2D;

/// <summary>The exact test of one query shape against a collider's refreshed world shape.</summary>
internal interface IShapeQuery
{
    bool Hits(Collider2D c);
}

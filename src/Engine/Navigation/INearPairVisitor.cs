namespace HordeSquad.Engine.Navigation;

/// <summary>Receives candidate pairs from a <see cref="PointGrid"/> search, without a delegate per call.</summary>
internal interface INearPairVisitor
{
    void Visit(int i, int j);
}

namespace HordeSquad.Engine.Physics2D;

/// <summary>A last-step pair found again this step: the step that found it and the two registrations it found.</summary>
internal struct PairMatch
{
    public int Step;
    public int GenerationA;
    public int GenerationB;
}

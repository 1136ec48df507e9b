namespace HordeSquad.Game.Data.Authoring;

/// <summary>How an imported weapon picks its target (bit values).</summary>
[Flags]
public enum TargetingType
{
    None = 0,
    Closest = 1,
    Furthest = 2,
    LeastHealth = 4,
    MostHealth = 8,
    Random = 16,
}

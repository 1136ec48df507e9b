namespace HordeSquad.Game.Data;

/// <summary>How a revive continues the level.</summary>
public enum RebornType
{
    Continue = 0,
    Checkpoint = 1,
}

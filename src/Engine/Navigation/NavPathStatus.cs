namespace HordeSquad.Engine.Navigation;

/// <summary>What the last path search gave.</summary>
public enum NavPathStatus
{
    /// <summary>No path: no search yet, or the start has no walkable cell anywhere.</summary>
    None,

    /// <summary>The path ends at the goal.</summary>
    Complete,

    /// <summary>The goal cannot be reached; the path ends at the reachable cell nearest to it.</summary>
    Partial,
}

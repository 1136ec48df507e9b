namespace HordeSquad.Engine.Core;

/// <summary>The per-frame calls the frame loop makes on behaviours, each with its own list of callees.</summary>
internal enum BehaviourPhase
{
    /// <summary>Once per fixed step.</summary>
    FixedUpdate,

    /// <summary>Once per frame.</summary>
    Update,

    /// <summary>Once per frame, after Update and the routines.</summary>
    LateUpdate,
}

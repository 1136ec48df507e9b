namespace HordeSquad.Game.Battle.Dormant;

/// <summary>A plain finite-state machine: one current state, entered and exited on change.</summary>
public sealed class FiniteStateMachine
{
    /// <summary>The current state, or null.</summary>
    public FiniteState? CurrentState { get; set; }

    /// <summary>Makes <paramref name="startingState"/> current and enters it (nothing when null).</summary>
    public void Initialize(FiniteState? startingState)
    {
        if (startingState is null) return;
        CurrentState = startingState;
        startingState.Enter(null);
    }

    /// <summary>Exits the current state (when there is one), then enters <paramref name="newState"/> with <paramref name="data"/>.</summary>
    public void ChangeState(FiniteState newState, object? data)
    {
        CurrentState?.Exit();
        CurrentState = newState;
        newState.Enter(data);
    }

    /// <summary>No current state.</summary>
    public void Clear() => CurrentState = null;
}

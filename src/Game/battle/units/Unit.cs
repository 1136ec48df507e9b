using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle.Dormant;

namespace HordeSquad.Game.Battle.Units;

/// <summary>Base of every battle unit: its transform and its (always empty) state machine, run every frame and physics step.</summary>
public class Unit : Behaviour
{
    /// <summary>The unit's transform, taken when created.</summary>
    [NonCloned] public Transform Tf = null!;

    /// <summary>The unit's state machine; nothing in play gives it a state.</summary>
    [NonCloned] public FiniteStateMachine fsm = null!;

    /// <inheritdoc />
    protected override void Awake()
    {
        Tf = transform;
        fsm = new FiniteStateMachine();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var state = fsm?.CurrentState;
        if (state is null) return;
        state.HandleInput();
        state.DoUpdate();
    }

    /// <inheritdoc />
    protected override void FixedUpdate() => fsm?.CurrentState?.DoFixedUpdate();
}

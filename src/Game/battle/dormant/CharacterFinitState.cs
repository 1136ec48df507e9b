using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Battle.Dormant;

/// <summary>A state of a character: posts OnFSMStateEnter and OnFSMStateExit with itself on the event bus.</summary>
public class CharacterFinitState : FiniteState
{
    /// <summary>Binds the state to <paramref name="character"/> and <paramref name="machine"/>.</summary>
    public CharacterFinitState(Character character, FiniteStateMachine machine)
    {
        this.character = character;
        finiteStateMachine = machine;
        source = character.gameObject;
    }

    /// <summary>The character the state drives.</summary>
    public Character character { get; set; }

    /// <inheritdoc />
    public override void Enter(object? data) => character.PostEvent(EventID.OnFSMStateEnter, this);

    /// <inheritdoc />
    public override void Exit() => character.PostEvent(EventID.OnFSMStateExit, this);
}

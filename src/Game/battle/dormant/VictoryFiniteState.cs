using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Battle.Units;

namespace HordeSquad.Game.Battle.Dormant;

/// <summary>A cheering state: picks one of twelve victory poses and fires the animator's "Victory" trigger.</summary>
public class VictoryFiniteState : CharacterFinitState
{
    /// <summary>Hash of the "Victory" trigger.</summary>
    public readonly int victoryParam = AnimatorParameters.StringToHash("Victory");

    /// <summary>Hash of the "VictoryType" float.</summary>
    public readonly int victoryTypeParam = AnimatorParameters.StringToHash("VictoryType");

    /// <summary>A victory state of <paramref name="character"/>.</summary>
    public VictoryFiniteState(Character character, FiniteStateMachine machine) : base(character, machine) { }

    /// <inheritdoc />
    public override void Enter(object? data)
    {
        base.Enter(data);
        character.SetAnimationFloat(victoryTypeParam, GameRandom.Range(0, 12));
        character.ResetTriggerAnimation(new[] { victoryParam });
        character.TriggerAnimation(victoryParam);
    }

    /// <inheritdoc />
    public override void Exit()
    {
        base.Exit();
        character.ResetTriggerAnimation(new[] { victoryParam });
    }
}

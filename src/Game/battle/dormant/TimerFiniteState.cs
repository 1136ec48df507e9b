using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle.Units;

namespace HordeSquad.Game.Battle.Dormant;

/// <summary>A state that calls <see cref="FiniteState.OnDone"/> once its time has run out. Entering again keeps the elapsed time.</summary>
public class TimerFiniteState : CharacterFinitState
{
    /// <summary>Elapsed seconds of game time.</summary>
    public float elapsedTime;

    /// <summary>True once the time ran out.</summary>
    public bool isTimeOut;

    /// <summary>A timer state of <paramref name="time"/> seconds.</summary>
    public TimerFiniteState(Character character, FiniteStateMachine machine, float time) : base(character, machine)
    {
        totalTime = time;
        elapsedTime = 0f;
    }

    /// <summary>Seconds until the state is done.</summary>
    public float totalTime { get; set; }

    /// <summary>Share of the time used, 0 to 1 (a total of 0 or less counts as 1 s).</summary>
    public float process => Math.Clamp(elapsedTime / (totalTime <= 0f ? 1f : totalTime), 0f, 1f);

    /// <inheritdoc />
    public override void Enter(object? data)
    {
        base.Enter(data);
        isTimeOut = false;
    }

    /// <inheritdoc />
    public override void DoUpdate()
    {
        if (isTimeOut) return;
        if (totalTime <= elapsedTime)
        {
            isTimeOut = true;
            OnDone();
        }
        else elapsedTime += Time.deltaTime;
    }
}

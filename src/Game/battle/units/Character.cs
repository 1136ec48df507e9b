using System.Collections;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle.Dormant;

namespace HordeSquad.Game.Battle.Units;

/// <summary>A unit that can die and be active, with a delayed-call helper and animator wrappers for the dormant state machine.</summary>
public abstract class Character : Unit
{
    /// <summary>Set by death, cleared when activated.</summary>
    [NonCloned] protected bool isDead;

    /// <summary>Set when activated, cleared by a pause and by a win.</summary>
    [NonCloned] protected bool isActive;

    /// <summary>Animator parameters, used only by the dormant state-machine states.</summary>
    [NonCloned] public AnimatorParameters anim = new();

    /// <summary>The pending call of <see cref="DelayCall"/>, or null.</summary>
    [NonCloned] protected Coroutine? delayCoroutine;

    /// <summary>The game configuration (speeds and the like), or null before it is loaded.</summary>
    public Data.GameConfig? config => Data.DataManager.GameConfig;

    /// <summary>True once dead.</summary>
    public bool IsDead => isDead;

    /// <summary>True while the unit takes part in the fight.</summary>
    public bool IsActive => isActive;

    /// <summary>The state machine's current state.</summary>
    public FiniteState? CurrentState => fsm?.CurrentState;

    /// <summary>Calls <paramref name="callback"/> after <paramref name="time"/> seconds of game time (a time of 0 or less waits one frame); replaces the pending call.</summary>
    public void DelayCall(float time, Action? callback)
    {
        if (delayCoroutine is not null) StopCoroutine(delayCoroutine);
        delayCoroutine = StartCoroutine(DelayRoutine(time, callback));
    }

    private IEnumerator DelayRoutine(float time, Action? callback)
    {
        if (time <= 0f) yield return null;
        else yield return new WaitForSeconds(time);
        delayCoroutine = null;
        callback?.Invoke();
    }

    /// <summary>Eases the float <paramref name="param"/> towards <paramref name="value"/> over 0.1 s, or sets it at once with <paramref name="force"/>.</summary>
    public void SetAnimationFloat(int param, float value, bool force)
    {
        if (force) anim.SetFloat(param, value);
        else anim.SetFloat(param, value, 0.1f, Time.deltaTime);
    }

    /// <summary>Sets the float <paramref name="param"/> to a whole number at once.</summary>
    public void SetAnimationFloat(int param, int value) => anim.SetFloat(param, value);

    /// <summary>Sets a bool parameter.</summary>
    public void SetAnimationBool(int param, bool value) => anim.SetBool(param, value);

    /// <summary>Sets a trigger.</summary>
    public void TriggerAnimation(int param) => anim.SetTrigger(param);

    /// <summary>Resets each of <paramref name="params"/>' triggers.</summary>
    public void ResetTriggerAnimation(int[] @params)
    {
        foreach (var p in @params) anim.ResetTrigger(p);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (delayCoroutine is not null) StopCoroutine(delayCoroutine);
        delayCoroutine = null;
    }
}

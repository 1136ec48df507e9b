using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Battle.Dormant;

/// <summary>An animator state's helper: marks <see cref="isTrigger"/> once the state's normalised time reaches <see cref="triggerAt"/>. Nothing reads it.</summary>
public sealed class AnimationStateMachine
{
    /// <summary>What the state stands for.</summary>
    public AnimationID animID;

    /// <summary>Normalised time of the trigger (0 or less: at entry).</summary>
    public float triggerAt;

    /// <summary>True once triggered.</summary>
    public bool isTrigger = true;

    /// <summary>The animator's object.</summary>
    public GameObject? source;

    /// <summary>The state was entered on <paramref name="animatorObject"/>.</summary>
    public void OnStateEnter(GameObject? animatorObject)
    {
        source ??= animatorObject;
        isTrigger = triggerAt <= 0f;
    }

    /// <summary>The state advanced to <paramref name="normalizedTime"/>.</summary>
    public void OnStateUpdate(float normalizedTime)
    {
        if (triggerAt > 0f && !isTrigger && normalizedTime >= triggerAt) isTrigger = true;
    }
}

using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle.Units;

namespace HordeSquad.Game.Battle.Squad;

/// <summary>The shield bubble round a squad unit: plays its idle loop with the spawn burst over it each time it shows.</summary>
public class Shield : Behaviour
{
    /// <summary>The bubble's rig, taken when created (may be absent).</summary>
    [NonCloned] public SkeletonAnimation? skeletonAnimation;

    /// <summary>Looping clip.</summary>
    public string idle = "idle";

    /// <summary>Clip played once on top when the bubble appears.</summary>
    public string spawnAnim = "spawn";

    /// <inheritdoc />
    protected override void Awake() => skeletonAnimation = GetComponentInChildren<SkeletonAnimation>(true);

    /// <inheritdoc />
    protected override void OnEnable() => OnSpawn();

    /// <summary>Idle looping on track 0, the spawn burst once on track 1.</summary>
    public virtual void OnSpawn()
    {
        if (skeletonAnimation?.AnimationState is not { } state) return;
        state.SetAnimation(0, idle, true);
        var burst = state.SetAnimation(1, spawnAnim, false);
        burst.AttachmentThreshold = 1f;
        burst.MixDuration = 0f;
        state.AddEmptyAnimation(1, 0f, 0f);
    }

    /// <summary>Plays the state's stable clip (the bubble has only its idle).</summary>
    public virtual void PlayNewStableAnimation(SpineBeginnerBodyState state) => skeletonAnimation?.AnimationState?.SetAnimation(0, idle, true);
}

/*
 * Turns a squad unit's events into clips on its rig, and the rig's clip events back into calls on
 * the unit. OnInit subscribes to the unit; after that, attack begin and stop drive track 1, state
 * changes drive track 0, and Update keeps the aim bone on the unit's aim point. Shots, the corpse
 * handback and the teleport release go the other way, the last two through delayed real-time
 * calls. OnDisable drops the subscriptions, so a reused view needs OnInit again before it reacts
 * to a unit.
 */
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Battle.Units;

namespace HordeSquad.Game.Battle.Views;

/// <summary>
/// A squad soldier's view: the attack clip loops on track 1 while the unit attacks and every "shoot" event
/// fires the unit's shot; idles are varied when not shooting; teleports fade the rig out and in.
/// </summary>
public class ModelView : ModelViewBase
{
    /// <summary>Seconds of real time from reappearing to releasing the unit.</summary>
    public const float TeleportReleaseSeconds = 0.15f;

    /// <summary>The squad unit.</summary>
    [NonCloned] public UnitControllerBase? unitController;

    /// <summary>Stored, not played.</summary>
    public string teleportInAnim = "win_1";

    /// <summary>Stored, not played.</summary>
    public string teleportOutAnim = "win_2";

    /// <summary>
    /// Made once in Awake and reused, so binding the view to another unit creates no new delegates.
    /// </summary>
    [NonCloned] private Action? startAttack, stopAttack, deadHandback, teleportRelease;
    [NonCloned] private UnitControllerBase.CharSateChange? stateChanged;
    [NonCloned] private int teleportCall;

    /// <inheritdoc />
    protected override void Awake()
    {
        // Must come first: it finds the rig whose aim bone is read next.
        base.Awake();
        aimBoneOverride = skeletonAnimation?.Skeleton?.AimBone;
        startAttack = StartAttack;
        stopAttack = StopAttacking;
        stateChanged = OnUnitStateChange;
        deadHandback = () => unitController?.OnDeadAnimDoneHandle();
        // The id is cleared before the unit is told, so if that call disables this view, OnDisable
        // finds nothing left to cancel. The unit is looked up when the call fires, not when it is
        // scheduled.
        teleportRelease = () =>
        {
            teleportCall = 0;
            unitController?.OnTeleportOutAnimDone();
        };
    }

    /// <summary>Binds the view to its unit: sorting order, attack speed, and the unit's attack and state events.</summary>
    public void OnInit(UnitControllerBase? controller, float atkAnimTimeScale, int orderLayer)
    {
        // Without this, binding twice would leave the old unit driving the view, or make the same
        // unit's events arrive twice.
        Unbind();
        unitController = controller;
        if (skeletonAnimation is not null) skeletonAnimation.sortingOrder = orderLayer;
        if (controller is null) return;
        controller.AttackBeginEvent += startAttack;
        controller.AttackStopEvent += stopAttack;
        controller.OnCharStateChanged += stateChanged;
        timeScaleAttackAnim = atkAnimTimeScale;
        atkCount = 0;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        Unbind();
        if (teleportCall != 0 && Runtime.HasCurrent) Runtime.Current.Delayed.Cancel(teleportCall);
        teleportCall = 0;
    }

    /// <summary>
    /// Keeps the unitController reference. Running it twice does no harm, since removing a handler
    /// that is not subscribed does nothing.
    /// </summary>
    private void Unbind()
    {
        if (unitController is null) return;
        unitController.AttackBeginEvent -= startAttack;
        unitController.AttackStopEvent -= stopAttack;
        unitController.OnCharStateChanged -= stateChanged;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (skeletonAnimation?.Skeleton is not null && unitController is not null && unitController.IsAlive)
            SetSpinAimBones(unitController.AimPosVirtual);
    }

    /// <inheritdoc />
    public override void HandleEvent(TrackEntry entry, RigEvent e)
    {
        if (e.Name != attackTrigger) return;
        unitController?.AttackTriggerHandle();
        // Tested before the count goes up, so a burst's first shot is number 0 and sounds. With
        // atkSoundTurn 3, shots 0, 3 and 6 sound; 0 is handled apart because it cannot be a
        // divisor.
        var play = atkSoundTurn == 0 ? atkCount == 0 : atkCount % atkSoundTurn == 0;
        if (play) PlayAtkAudio();
        atkCount++;
        attackParticles?.Play();
    }

    /// <inheritdoc />
    public override void OnSpawn()
    {
        if (Tracks is { } tracks) Overlay(tracks, spawnAnim, false);
        base.OnSpawn();
    }

    /// <inheritdoc />
    public override void StartAttack()
    {
        if (Tracks is not { } tracks) return;
        Overlay(tracks, attackAnim, true).TimeScale = timeScaleAttackAnim;
    }

    /// <inheritdoc />
    public override void StopAttacking()
    {
        base.StopAttacking();
        // The next burst counts from 0 again, so its first shot sounds.
        atkCount = 0;
    }

    /// <inheritdoc />
    public override void OnDeadAnimDone(TrackEntry entry) => corpseCall = RealTimeCall(deadHandback!, CorpseSeconds);

    /// <inheritdoc />
    public override void PlayNewStableAnimation(SpineBeginnerBodyState newModelState)
    {
        // Works from the argument, because the unit's State still reads the old value while the
        // change event runs.
        switch (newModelState)
        {
            case SpineBeginnerBodyState.Idle:
            case SpineBeginnerBodyState.Win:
                // OnWinHandle clears the attack flag before it sets Win, so a winner gets a varied
                // idle.
                var shooting = unitController is not null && unitController.IsAttacking;
                Body(shooting || randomAnims.Count == 0 ? idleAnim : randomAnims[GameRandom.Range(0, randomAnims.Count)], true, 1f);
                break;
            case SpineBeginnerBodyState.TeleportIn:
                Body(idleAnim, true, 1f);
                // Only the alpha changes: the idle clip keeps looping unseen until TeleportOut
                // restores it.
                if (skeletonAnimation?.Skeleton is { } hidden) hidden.A = 0f;
                break;
            case SpineBeginnerBodyState.TeleportOut:
                if (skeletonAnimation?.Skeleton is { } shown) shown.A = 1f;
                Body(idleAnim, true, 1f);
                // Reappearing again within 0.15 s restarts the wait, so the unit is released once.
                if (teleportCall != 0) Runtime.Current.Delayed.Cancel(teleportCall);
                teleportCall = RealTimeCall(teleportRelease!, TeleportReleaseSeconds);
                break;
            default:
                // Die reaches StopAttacking through here, which also resets the shot count.
                base.PlayNewStableAnimation(newModelState);
                break;
        }
    }

    /// <summary>Debug: the vanishing teleport state.</summary>
    public void TestTeleportInAnim() => PlayNewStableAnimation(SpineBeginnerBodyState.TeleportIn);

    /// <summary>Debug: the reappearing teleport state.</summary>
    public void TestTeleportOut() => PlayNewStableAnimation(SpineBeginnerBodyState.TeleportOut);
}

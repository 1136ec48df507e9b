using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Tweening;

namespace HordeSquad.Game.Battle.Views;

/// <summary>
/// An enemy's or boss's view: the attack clip plays once per attack turn and reports its end; skills play
/// their overlay while the unit waits; the spawn overlay's end activates the enemy.
/// </summary>
public class MonsterModelView : ModelViewBase
{
    /// <summary>The enemy.</summary>
    [NonCloned] public UnitControllerBase? enemyUnitController;

    [NonCloned] private Action? startAttack, stopAttack, deadHandback;
    [NonCloned] private Action<int>? startSkill;
    [NonCloned] private Action<TrackEntry>? atkEnd, skillEnd;
    [NonCloned] private UnitControllerBase.CharSateChange? stateChanged;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        startAttack = StartAttack;
        stopAttack = StopAttacking;
        startSkill = StartSkill;
        stateChanged = OnUnitStateChange;
        atkEnd = OnAtkAnimEnd;
        skillEnd = OnSkillAnimEnd;
        deadHandback = () => enemyUnitController?.OnDeadAnimDoneHandle();
    }

    /// <summary>Binds the view to its enemy (then the enemy calls <see cref="ModelViewBase.OnSpawn"/>).</summary>
    public void OnInit(UnitControllerBase? controller)
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        Unbind();
        enemyUnitController = controller;
        if (controller is not null)
        {
            controller.AttackBeginEvent += startAttack;
            controller.SkillBeginEvent += startSkill;
            controller.AttackStopEvent += stopAttack;
            controller.OnCharStateChanged += stateChanged;
        }
        ShowMuzzleFX(false);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        Unbind();
        Tweens.Kill(Tf);
    }

    private void Unbind()
    {
        if (enemyUnitController is null) return;
        enemyUnitController.AttackBeginEvent -= startAttack;
        enemyUnitController.SkillBeginEvent -= startSkill;
        enemyUnitController.AttackStopEvent -= stopAttack;
        enemyUnitController.OnCharStateChanged -= stateChanged;
    }

    /// <inheritdoc />
    public override void HandleEvent(TrackEntry entry, RigEvent e)
    {
        if (e.Name != attackTrigger) return;
        enemyUnitController?.AttackTriggerHandle();
        PlayAtkAudio();
    }

    /// <inheritdoc />
    public override void OnSpawnAnimDone(TrackEntry entry) => enemyUnitController?.ActiveUnit();

    /// <inheritdoc />
    public override void StartAttack()
    {
        if (Tracks is not { } tracks) return;
        var entry = Overlay(tracks, attackAnim, false);
        entry.TimeScale = timeScaleAttackAnim;
        entry.Complete += atkEnd;
    }

    /// <inheritdoc />
    public override void StartSkill(int skillIndex)
    {
        if (skillAnim is null || skillIndex < 0 || skillIndex >= skillAnim.Length || Tracks is not { } tracks) return;
        if (enemyUnitController is not null) enemyUnitController.IsShowingAnim = true;
        var entry = Overlay(tracks, skillAnim[skillIndex], false);
        tracks.AddEmptyAnimation(1, 0f, 0f);
        entry.Complete += skillEnd;
    }

    /// <inheritdoc />
    public override void OnDeadAnimDone(TrackEntry entry) => corpseCall = RealTimeCall(deadHandback!, CorpseSeconds);

    /// <summary>The attack clip ended: the enemy's attack turn is over.</summary>
    public virtual void OnAtkAnimEnd(TrackEntry entry) => enemyUnitController?.OnAttackTurnEnd();

    /// <summary>The skill clip completed: the enemy moves and attacks again.</summary>
    public virtual void OnSkillAnimEnd(TrackEntry entry)
    {
        if (enemyUnitController is not null) enemyUnitController.IsShowingAnim = false;
    }
}

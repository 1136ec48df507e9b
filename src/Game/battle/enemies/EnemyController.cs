using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Navigation;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Battle.Views;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Battle.Buffs;

namespace HordeSquad.Game.Battle.Enemies;

/// <summary>
/// A pooled zombie: chases the squad anchor, takes the first squad unit its aggro trigger touches as its
/// target, stops in range and attacks as its monster record says (a swing, a self-destruct or a thrown
/// shell); its death is posted on the bus, pays its coins and hands it back to the pool after the corpse time.
/// </summary>
public partial class EnemyController : UnitControllerBase
{
    /// <summary>Error logged when the record's model gives no view.</summary>
    public const string NoModelViewError = "Enemy Unit has no model view";

    /// <summary>Reach of a thrower, world units.</summary>
    public const float ThrowRange = 10f;

    /// <summary>Reach of every other attacker, world units, and the most height it may be off.</summary>
    public const float CloseRange = 3.5f, CloseRangeHeight = 1f;

    /// <summary>Burst radius of a self-destruct and of a thrown shell, world units.</summary>
    public const float BurstRadius = 1.5f;

    /// <summary>Height above the enemy of its death effect, world units.</summary>
    public const float DeathFxHeight = 2f;

    /// <summary>The view now attached.</summary>
    [NonCloned] public MonsterModelView? enemyModelView;

    /// <summary>The record it was initialised from.</summary>
    [NonCloned] public MonsterDefinition? currDatum;

    /// <summary>The path agent whose local avoidance is on for melee minions only.</summary>
    public NavAgent? rvoController;

    /// <summary>Template of the melee swing.</summary>
    public Bullet? meleeBullet;

    /// <summary>Collision type of attack projectiles.</summary>
    public BulletCollisionType normalAtkColtype = BulletCollisionType.Cross;

    /// <summary>Damage kind of attack projectiles.</summary>
    public BulletAffect normaAtkAffect = BulletAffect.AoeDamage;

    /// <summary>Not read.</summary>
    public float normalAtkRange = 1f;

    /// <summary>Template of the skill burst.</summary>
    public Bullet? skillBullet;

    /// <summary>Collision type of the skill burst.</summary>
    public BulletCollisionType skillAtkColtype = BulletCollisionType.Cross;

    /// <summary>Damage kind of the skill burst.</summary>
    public BulletAffect skillAtkAffect = BulletAffect.AoeDamage;

    /// <summary>Radius of the skill burst, world units.</summary>
    public float skillAtkRange = 5f;

    /// <summary>
    /// How far ahead of the zombie along its facing the swing bursts, world units. An enemy stops up to 3.5
    /// units from its target, so a burst at the hand would never reach; the template sets 2.25.
    /// </summary>
    public float meleeSwingReach;

    /// <summary>Least burst radius of the swing, world units (the template's 1.25 covers 1 to 3.5 ahead).</summary>
    public float meleeMinRadius;

    /// <summary>The aggro trigger; sized by attack kind at initialisation.</summary>
    public CircleCollider2D? aggroTrigger;

    /// <summary>Resolves a record's model name to a view template; the enemy library by default.</summary>
    [NonCloned] public Func<string?, MonsterModelView?> viewResolver = EnemyLibrary.View;

    /// <summary>The record's attack kind (Melee without a record).</summary>
    public EnemyAtkType AtkType => currDatum?.atkType ?? EnemyAtkType.Melee;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        rvoController ??= moveAI ?? GetComponent<NavAgent>();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        // A pooled enemy comes back quietly in Spawn: its old view must not replay a change.
        SetStateRaw(SpineBeginnerBodyState.Spawn);
    }

    /// <inheritdoc />
    protected override void OnDisable() => base.OnDisable();

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (!isActive || isDead || IsFreeze || isMoveRandom || State == SpineBeginnerBodyState.Busy || IsShowingAnim) return;
        base.FixedUpdate();
        CheckToAttack();
        MoveHandle();
    }

    /// <summary>Sets the enemy up from <paramref name="datum"/> with the wave's stats; it activates when its spawn clip ends.</summary>
    public virtual void InitModel(string id, MonsterDefinition datum, UnitBaseStats baseStats, bool autoSkill)
    {
        UnitID = id;
        currDatum = datum;
        autoUseSkill = autoSkill;
        if (enemyModelView is not null && enemyModelView.IsAlive) ObjectPool.Recycle(enemyModelView.gameObject);
        enemyModelView = null;
        var template = viewResolver(datum.model);
        if (template is not null)
            enemyModelView = ObjectPool.Spawn(PooledTemplate(template.gameObject), modelContainer ?? Tf).GetComponent<MonsterModelView>();
        if (enemyModelView is null)
        {
            Log.Error(NoModelViewError);
            return;
        }
        isDead = false;
        if (aggroTrigger is not null)
            aggroTrigger.radius = datum.atkType == EnemyAtkType.Throwing ? EnemyLibrary.ThrowAggroRadius : EnemyLibrary.CloseAggroRadius;
        GetUnitStat(baseStats);
        var vt = enemyModelView.transform;
        vt.localScale = Vector3.One;
        vt.localPosition = Vector3.Zero;
        enemyModelView.OnInit(this);
        skeletonAnimation = enemyModelView.skeletonAnimation;
        lastPosition = Pos2;
        isActive = false;
        // A pooled enemy that died frozen comes back unfrozen, without waking up before its spawn clip.
        if (IsFreeze) SetFreezeRaw(false);
        freezeFxObject?.SetActive(false);
        enemyModelView.OnSpawn();
        if (aiDestinationSetter is not null) aiDestinationSetter.enabled = false;
        IsAttacking = false;
    }

    /// <inheritdoc />
    public override void GetUnitStat(UnitBaseStats? baseStats)
    {
        if (baseStats is null) return;
        maxHP = baseStats.maxHP;
        Hp = maxHP;
        moveSpeed = baseStats.moveSpeed;
        atkDamage = baseStats.atkDamage;
        skillDamage = baseStats.skillDamage;
    }

    /// <summary>Activation: chase the squad anchor again (bosses also restart their skill cycle).</summary>
    public override void ActiveUnit() => ReAim();

    /// <summary>
    /// The enemy's part of activation: target dropped, avoidance for melee minions, heading for the anchor,
    /// moving unless waiting. The per-step check calls this rather than the virtual activation, so a boss
    /// closing in without a target keeps counting down its skill cool-down.
    /// </summary>
    protected void ReAim()
    {
        if (isDead) return;
        targetUnit = null;
        isMoveRandom = false;
        if (rvoController is not null)
            rvoController.Avoidance = currDatum is { type: MonsterType.Minion, atkType: EnemyAtkType.Melee };
        SetMoveDestination(EnemySquadLink.AnchorTf);
        if (State == SpineBeginnerBodyState.Waitting) return;
        Patrol();
        base.ActiveUnit();
    }

    /// <summary>Re-aims without a live target; in range stops and attacks, else keeps moving.</summary>
    public virtual void CheckToAttack()
    {
        if (isMoveRandom) return;
        if (targetUnit is null || !targetUnit.IsAlive || targetUnit.IsDead)
        {
            ReAim();
            return;
        }
        if (IsAttacking) return;
        if (InAtkRange())
        {
            StopMoveFollow();
            StopMove();
            IsAttacking = true;
        }
        else Patrol();
    }

    /// <summary>Whether the target is within reach: 10 for throwers, else 3.5 and at most 1 off in height.</summary>
    public bool InAtkRange()
    {
        if (targetUnit is null) return false;
        var t = targetUnit.Tf.position;
        var p = Tf.position;
        lookDir = new Vector2(t.X - p.X, t.Y - p.Y);
        return InAtkRange(AtkType, lookDir);
    }

    /// <summary>Whether an attacker of <paramref name="type"/> reaches something <paramref name="delta"/> away.</summary>
    public static bool InAtkRange(EnemyAtkType type, Vector2 delta) => type == EnemyAtkType.Throwing
        ? delta.Length() <= ThrowRange
        : delta.Length() <= CloseRange && MathF.Abs(delta.Y) <= CloseRangeHeight;

    /// <summary>Facing and body state from the last step's move.</summary>
    public virtual void MoveHandle()
    {
        if (IsShowingAnim) return;
        var agent = moveAI;
        hasPath = agent?.hasPath ?? false;
        agentPos = agent?.transform.position ?? Tf.position;
        var pos = Pos2;
        moveDir = pos - lastPosition;
        if (IsAttacking) Face(lookDir.X > 0f ? 1f : -1f);
        else if (MathF.Abs(moveDir.X) >= minDistanceDir) Face(moveDir.X > 0f ? 1f : -1f);
        if (IsAttacking || (agent?.ReachedDestination ?? false)) State = SpineBeginnerBodyState.Idle;
        else State = hasPath || (agent is not null && agent.velocity.LengthSquared() > 0f) ? SpineBeginnerBodyState.Running : SpineBeginnerBodyState.Idle;
        lastPosition = pos;
    }

    /// <summary>+1 facing right, -1 left (the view's horizontal scale).</summary>
    public float Facing => skeletonAnimation is { } s && s.transform.localScale.X < 0f ? -1f : 1f;

    private void Face(float sign)
    {
        if (skeletonAnimation is null) return;
        var t = skeletonAnimation.transform;
        var s = t.localScale;
        t.localScale = new Vector3(MathF.Abs(s.X) * sign, s.Y, s.Z);
    }

    /// <summary>The attack turn is over; still in range, the next one starts at once.</summary>
    public override void OnAttackTurnEnd()
    {
        IsAttacking = false;
        if (isActive && !isDead && !IsFreeze && !isMoveRandom) CheckToAttack();
    }

    /// <inheritdoc />
    public override void TakeDamageHandle(float damage) => base.TakeDamageHandle(damage);

    /// <summary>The freeze buff ended: thaw.</summary>
    public override void OnBuffDeactiveHandle(object? obj)
    {
        if (obj is MessageBuff m && m.eventID == EventID.OnBuffFreeze && IsFreeze) IsFreeze = false;
    }

    /// <summary>The corpse time is over: the view and then the enemy go back to the pool.</summary>
    public override void OnDeadAnimDoneHandle()
    {
        if (enemyModelView is not null && enemyModelView.IsAlive) ObjectPool.Recycle(enemyModelView.gameObject);
        enemyModelView = null;
        ObjectPool.Recycle(gameObject);
    }

    /// <summary>Position on the ground plane.</summary>
    protected Vector2 Pos2 => new(Tf.position.X, Tf.position.Y);

    // Enemy views come from templates without a pool of their own; the pool makes one at first use.
    private static GameObject PooledTemplate(GameObject template)
    {
        ObjectPool.CreatePool(template, 0);
        return template;
    }
}

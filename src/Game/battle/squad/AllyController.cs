using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle.Buffs;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Battle.Views;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Battle.Squad;

/// <summary>
/// One soldier of the squad: built from a merge-unit definition and its weapon record, it walks to its
/// formation slot, picks a target among the enemies in its detection circle, aims, turns and fires a fan
/// of bullets at every "shoot" of its view. The leader (slot 0) aims with the aim stick instead.
/// </summary>
public class AllyController : UnitControllerBase, ITriggerEnter2D
{
    /// <summary>Error logged when a definition has no view.</summary>
    public const string NoViewError = "Team Unit has no model view";

    /// <summary>Detection radius of a ranged unit, world units.</summary>
    public const float RangeDetect = 20f;

    /// <summary>Detection radius of a melee unit, world units.</summary>
    public const float MeleeDetect = 8f;

    /// <summary>Share of the maximum hit points a heal pick-up gives back.</summary>
    public const float PickupHeal = 0.1f;

    /// <summary>Share of the maximum hit points the heal buff gives back.</summary>
    public const float BuffHeal = 0.25f;

    [NonCloned] private UnitDefinition? unitDefinition;
    [NonCloned] private WeaponDatum? weaponDatum;
    [NonCloned] private bool shieldActive;
    [NonCloned] private Vector2 aimPos;
    [NonCloned] private readonly List<Vector2> fan = new(8);
    [NonCloned] private Action<object?>? collectHp;

    /// <summary>The current target, or null.</summary>
    [NonCloned] public UnitControllerBase? atkTarget;

    /// <summary>Slot index; 0 is the leader.</summary>
    [NonCloned] public int formationIndex;

    /// <summary>Added to a target's position to aim at its chest, world units.</summary>
    public Vector3 aimOffset = new(0f, 2f, 0f);

    /// <summary>The detection circle.</summary>
    public AllyAttackRange? atkRange;

    /// <summary>The spawned view.</summary>
    [NonCloned] public ModelView? modelView;

    /// <summary>The shield bubble.</summary>
    public Shield? shield;

    /// <summary>Markers of a waiting unit; may be absent.</summary>
    public GameObject? hightlightCircle, messObject;

    /// <summary>Teleport and join flash; may be absent.</summary>
    public GameObject? muzzleParticle;

    /// <summary>Auras of tier 4 and tier 5 units; may be absent.</summary>
    public GameObject? tier4Aura, tier5Aura;

    /// <summary>Healing effect; may be absent.</summary>
    public GameObject? hpRegenFX;

    /// <summary>The unit's definition.</summary>
    public UnitDefinition? Definition => unitDefinition;

    /// <summary>The unit's weapon record.</summary>
    public WeaponDatum? Weapon => weaponDatum;

    /// <summary>Shielded: hits through <see cref="TakeDamageHandle"/> are ignored; setting shows or hides the bubble.</summary>
    public bool ShieldActive
    {
        get => shieldActive;
        set
        {
            shieldActive = value;
            if (shield is not null && shield.IsAlive) shield.gameObject.SetActive(value);
        }
    }

    /// <inheritdoc />
    public override Vector2 AimPosVirtual => aimPos;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        shield ??= GetComponentInChildren<Shield>(true);
        atkRange ??= GetComponentInChildren<AllyAttackRange>(true);
        collectHp = _ => OnCollectHpOnMap();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        this.RegisterListener(EventID.OnCollectHpItem, collectHp!);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        if (EventDispatcher.HasInstance && EventDispatcher.Instance is { } bus) bus.RemoveListener((int)EventID.OnCollectHpItem, collectHp);
    }

    /// <summary>
    /// Builds the unit from <paramref name="defiDatum"/>: weapon record, bullet, view, stats, detection radius;
    /// then a waiting unit (<paramref name="isWAit"/>) waits to be joined, otherwise <paramref name="activeOnInit"/> activates it.
    /// </summary>
    public void InitModel(string id, UnitDefinition defiDatum, bool isWAit, bool activeOnInit)
    {
        UnitID = id;
        unitDefinition = defiDatum;
        weaponDatum = WeaponData?.GetWeaponDatumByType(defiDatum.wpType);
        bulletPrefab = WeaponData?.GetBulletPrefab(defiDatum.wpType, defiDatum.tier)?.GetComponent<Bullet>() ?? BulletLibrary.Get(defiDatum.wpType, defiDatum.tier);

        ReturnView();
        var template = SquadLibrary.ViewTemplate(defiDatum);
        var container = modelContainer ?? Tf;
        var view = template is null ? null : BattlePools.Spawn(template.gameObject, container, Vector3.Zero).GetComponent<ModelView>();
        if (view is null)
        {
            Log.Error(NoViewError);
            return;
        }
        modelView = view;
        view.transform.localScale = Vector3.One;
        view.transform.localPosition = Vector3.Zero;
        view.OnInit(this, weaponDatum?.atkAnimSpeed ?? 1f, ViewLibrary.SquadOrder);
        skeletonAnimation = view.skeletonAnimation;

        lastPosition = Flat(Tf.position);
        ShieldActive = false;
        IsFreeze = false;
        if (freezeFxObject is not null) freezeFxObject.SetActive(false);
        muzzleParticle?.SetActive(false);
        tier4Aura?.SetActive(defiDatum.tier == 4);
        tier5Aura?.SetActive(defiDatum.tier == 5);
        hpRegenFX?.SetActive(false);
        // A pooled unit that died before (a revive) must take its full hit points, which a dead unit refuses.
        isDead = false;
        GetUnitStat(null);
        atkRange?.SetDetectRange(defiDatum.atkType == AttackType.Range ? RangeDetect : MeleeDetect);
        hightlightCircle?.SetActive(isWAit);
        messObject?.SetActive(isWAit);
        if (isWAit)
        {
            gameObject.tag = "InteractObject";
            State = SpineBeginnerBodyState.Waitting;
            atkRange?.StopDetectEnemy();
        }
        else if (activeOnInit) ActiveUnit();
        else messObject?.SetActive(false);
    }

    /// <summary>HP and attack from the weapon record at the unit's tier; speed from the configuration.</summary>
    public override void GetUnitStat(UnitBaseStats? baseStats)
    {
        var tier = unitDefinition?.tier ?? 1;
        maxHP = weaponDatum?.GetHp(tier) ?? maxHP;
        Hp = maxHP;
        atkDamage = weaponDatum?.GetAtk(tier) ?? atkDamage;
        moveSpeed = config?.moveSpeedBase ?? moveSpeed;
    }

    /// <summary>Joins the fight: no target, tag "Ally", detection on, following its slot.</summary>
    public override void ActiveUnit()
    {
        base.ActiveUnit();
        atkTarget = null;
        gameObject.tag = "Ally";
        lastPosition = Flat(Tf.position);
        lastIdleTime = -1f;
        atkRange?.StartDetectEnemy();
        Patrol();
        hightlightCircle?.SetActive(false);
        messObject?.SetActive(false);
    }

    /// <summary>Follows <paramref name="desTF"/> as slot <paramref name="index"/>; <paramref name="forceTeleport"/> places the unit on it at once.</summary>
    public void SetFormationPositionTF(Transform desTF, int index, bool forceTeleport)
    {
        formationIndex = index;
        if (aiDestinationSetter is not null) aiDestinationSetter.target = desTF;
        if (!forceTeleport) return;
        var at = Flat(desTF.position);
        if (moveAI is not null) moveAI.Teleport(at, true);
        Tf.position = new Vector3(at, 0f);
        lastPosition = at;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (State == SpineBeginnerBodyState.Waitting || !isActive || isDead) return;
        base.Update();
        if (GameStateManager.CurrentState == GameState.Play) MoveAndAim();
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (State != SpineBeginnerBodyState.Waitting) base.FixedUpdate();
    }

    /// <summary>One frame of aiming, attacking, facing and running state.</summary>
    public void MoveAndAim()
    {
        if (State is SpineBeginnerBodyState.TeleportIn or SpineBeginnerBodyState.TeleportOut || !isActive) return;
        if (moveAI is not null)
        {
            hasPath = moveAI.hasPath;
            agentPos = moveAI.transform.position;
        }
        RefreshTarget();
        var own = Flat(Tf.position);
        var stick = QV_InputManager.LookatDir;
        var byHand = formationIndex == 0 && stick.Length() > 0f;
        var target = atkTarget;
        var targetAt = target is null ? Vector2.Zero : Flat(target.Tf.position);
        lookDir = byHand ? stick : target is not null ? targetAt - own : Vector2.Zero;
        aimPos = byHand ? CrosshairAt(own, stick) : target is not null ? targetAt + new Vector2(aimOffset.X, aimOffset.Y) : Vector2.Zero;
        IsAttacking = byHand || target is not null;
        moveDir = own - lastPosition;
        Face();
        State = MoveState(moveDir, lookDir);
        lastPosition = own;
    }

    /// <summary>The running state for a frame's move and aim: Idle for 0.01 or less, RunBack when moving against the aim.</summary>
    public static SpineBeginnerBodyState MoveState(Vector2 moved, Vector2 look)
    {
        if (moved.Length() <= 0.01f) return SpineBeginnerBodyState.Idle;
        var s = moved.X == 0f ? look.X : moved.X * look.X;
        return s >= 0f ? SpineBeginnerBodyState.Running : SpineBeginnerBodyState.RunBack;
    }

    private void Face()
    {
        if (skeletonAnimation?.Skeleton is not { } skeleton) return;
        if (IsAttacking)
        {
            var n = Bullet.Normalized(lookDir);
            if (MathF.Abs(n.X) >= 0.2f) skeleton.ScaleX = lookDir.X > 0f ? 1f : -1f;
        }
        else if (moveDir.X > minDistanceDir) skeleton.ScaleX = 1f;
        else if (moveDir.X < -minDistanceDir) skeleton.ScaleX = -1f;
    }

    private static Vector2 CrosshairAt(Vector2 own, Vector2 stick)
    {
        if (FormationController.instance is { } anchor && anchor.crosshair is { } c && c.IsAlive) return Flat(c.position);
        return own + Bullet.Normalized(stick) * 10f;
    }

    private void RefreshTarget()
    {
        var list = atkRange?.List;
        if (atkTarget is not null && list is not null && list.HasLiving(atkTarget)) return;
        atkTarget = list?.DrawLiving();
    }

    /// <summary>The view's "shoot": one bullet per direction of the tier's fan, towards the aim point.</summary>
    public override void AttackTriggerHandle()
    {
        if (isDead || !isActive || bulletPrefab is null) return;
        var tier = unitDefinition?.tier ?? 1;
        var n = At(weaponDatum?.clusterNums, tier - 1, 1);
        var a = At(weaponDatum?.clusterAngle, tier - 1, 0f);
        var start = BulletStart();
        WeaponHelper.GetClusterDirections(aimPos - start, n, a, fan);
        var melee = weaponDatum?.atkType != AttackType.Range;
        var angle = MathF.Atan2(lookDir.Y, lookDir.X) * 180f / MathF.PI;
        foreach (var dir in fan)
        {
            var shot = BattlePools.Spawn(bulletPrefab, new Vector3(start, 0f));
            shot.transform.Angle2D = angle;
            shot.Init(melee ? BulletCollisionType.Cross : BulletCollisionType.Stop, BulletAffect.MonoDamage, weaponDatum?.WpType ?? unitDefinition!.wpType,
                dir, weaponDatum?.bulletSpeed ?? 10f, atkDamage, weaponDatum?.bulletMoveRange ?? 10f, 0f, tier);
        }
    }

    /// <summary>Where bullets start: the view's spawn point, else its muzzle bone, else the unit.</summary>
    public Vector2 BulletStart()
    {
        if (modelView?.bulletSpawnTF is { } tf && tf.IsAlive) return Flat(tf.position);
        if (skeletonAnimation is { } rig && rig.Skeleton is not null) return Flat(rig.GetBoneWorldPosition("muzzle"));
        return Flat(Tf.position);
    }

    /// <summary>Ignored while shielded.</summary>
    public override void TakeDamageHandle(float damage)
    {
        if (shieldActive) return;
        base.TakeDamageHandle(damage);
    }

    /// <summary>Dies, stops and reports itself to the squad.</summary>
    public override void Dead()
    {
        base.Dead();
        StopMove();
        this.PostEvent(EventID.OnAllyUnitDead, UnitID);
    }

    /// <summary>The corpse time is over: the view and then the unit go back to the pool.</summary>
    public override void OnDeadAnimDoneHandle()
    {
        ReturnView();
        ObjectPool.Recycle(gameObject);
    }

    /// <inheritdoc />
    public override void OnBuffActiveHandle(object? obj)
    {
        if (isDead || obj is not MessageBuff buff) return;
        if (buff.eventID == EventID.OnBuffShield) OnBuffShield();
        else if (buff.eventID == EventID.OnBuffHpRegen) OnBuffHpRegen();
    }

    /// <inheritdoc />
    public override void OnBuffDeactiveHandle(object? obj)
    {
        if (obj is MessageBuff { eventID: EventID.OnBuffShield }) ShieldActive = false;
    }

    /// <summary>The shield buff began.</summary>
    public virtual void OnBuffShield() => ShieldActive = true;

    /// <summary>The heal buff: a quarter of the maximum hit points back.</summary>
    public void OnBuffHpRegen()
    {
        if (isDead) return;
        Hp = hp + maxHP * BuffHeal;
        hpRegenFX?.SetActive(true);
    }

    private void OnCollectHpOnMap()
    {
        if (!isActiveAndEnabled) return;
        Hp = hp + maxHP * PickupHeal;
        hpRegenFX?.SetActive(true);
    }

    /// <summary>A squad unit touched this waiting unit: it joins the squad.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (State != SpineBeginnerBodyState.Waitting || other is null || other.gameObject.tag != "Ally") return;
        AllyManager.Instance?.AddUnitToTeam(this);
        State = SpineBeginnerBodyState.Idle;
        ActiveUnit();
    }

    /// <summary>Vanishes for a teleport.</summary>
    public void TeleportIn()
    {
        State = SpineBeginnerBodyState.TeleportIn;
        IsAttacking = false;
        StopMove();
        ShowPuzzleFX();
    }

    /// <summary>Reappears on its slot after a teleport.</summary>
    public void TeleportOut()
    {
        var slot = aiDestinationSetter?.target;
        if (slot is not null && slot.IsAlive)
        {
            var at = Flat(slot.position);
            moveAI?.Teleport(at, true);
            Tf.position = new Vector3(at, 0f);
            lastPosition = at;
        }
        State = SpineBeginnerBodyState.TeleportOut;
        ShowPuzzleFX();
    }

    /// <summary>Shortly after reappearing: walks and collides again.</summary>
    public override void OnTeleportOutAnimDone()
    {
        State = SpineBeginnerBodyState.Idle;
        Patrol();
        SetActiveCollider(true);
    }

    /// <summary>The unit's own collider on or off.</summary>
    public void SetActiveCollider(bool active)
    {
        if (col is not null && col.IsAlive) col.enabled = active;
    }

    /// <summary>Shows the flash.</summary>
    public void ShowPuzzleFX()
    {
        if (muzzleParticle is null) return;
        muzzleParticle.SetActive(false);
        muzzleParticle.SetActive(true);
    }

    /// <summary>Sets the state.</summary>
    public void ChangeState(SpineBeginnerBodyState nextState) => State = nextState;

    /// <summary>Debug: toggles the shield.</summary>
    public void TestShieldFX() => ShieldActive = !ShieldActive;

    /// <summary>Debug: the heal buff.</summary>
    public void TestHpRegen() => OnBuffHpRegen();

    /// <summary>Debug: logs the walls within one unit.</summary>
    public void TestCheckLayerFilter()
    {
        foreach (var c in Physics2D.OverlapCircleAll(Flat(Tf.position), 1f, 1 << BattleLayers.Wall))
            Log.Info("Explode bullet on object " + c.gameObject.name);
    }

    private void ReturnView()
    {
        if (modelView is null) return;
        var view = modelView;
        modelView = null;
        view.OnInit(null, 1f, ViewLibrary.SquadOrder);
        if (view.IsAlive) ObjectPool.Recycle(view.gameObject);
    }

    private static int At(List<int>? list, int i, int fallback) => list is null || list.Count == 0 ? fallback : list[Math.Clamp(i, 0, list.Count - 1)];

    private static float At(List<float>? list, int i, float fallback) => list is null || list.Count == 0 ? fallback : list[Math.Clamp(i, 0, list.Count - 1)];

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

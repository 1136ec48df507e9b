using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Navigation;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Battle;

/// <summary>
/// The base of squad units, enemies and bosses: the unit state with its change event, hit points with a
/// self-hiding HP bar, the attack flag with begin and stop events, the skill event, freeze, pause and win,
/// the buff listeners and the moves of the path agent. The unit's view is driven only through the events.
/// </summary>
public partial class UnitControllerBase : Character
{
    /// <summary>Callback of <see cref="OnCharStateChanged"/>: the new state, then the one before.</summary>
    public delegate void CharSateChange(SpineBeginnerBodyState current, SpineBeginnerBodyState last);

    /// <summary>Seconds of real time an HP bar stays up after the last change of hit points.</summary>
    public const float HpBarShowSeconds = 1f;

    [NonCloned] private SpineBeginnerBodyState state = SpineBeginnerBodyState.Spawn;

    /// <summary>Raised on every state change while <see cref="State"/> still reads the old value.</summary>
    public event CharSateChange? OnCharStateChanged;

    /// <summary>Set to -1 when a squad unit is activated; not read.</summary>
    public float lastIdleTime;

    /// <summary>The path agent's seeker.</summary>
    public Seeker? seeker;

    /// <summary>The path agent's destination follower.</summary>
    public AIDestinationSetter? aiDestinationSetter;

    /// <summary>The path agent.</summary>
    public NavAgent? moveAI;

    /// <summary>Horizontal move per frame that turns a squad unit round, world units.</summary>
    public float minDistanceDir = 0.1f;

    /// <summary>Aim direction.</summary>
    protected Vector2 lookDir;

    /// <summary>Position change since the previous frame (squad units), world units.</summary>
    public Vector2 moveDir;

    /// <summary>Position at the previous frame, world units.</summary>
    public Vector2 lastPosition;

    /// <summary>The HP bar over the unit.</summary>
    public WorldHpBar? hpbar;

    /// <summary>Boss uses its skills by itself.</summary>
    public bool autoUseSkill;

    /// <summary>Not read.</summary>
    public int atkToSkillNum = 5;

    /// <summary>Parent of the unit's view.</summary>
    public Transform? modelContainer;

    /// <summary>The view's rig, set when the view is spawned.</summary>
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>Raised when <see cref="IsAttacking"/> becomes true.</summary>
    public event Action? AttackBeginEvent;

    /// <summary>Raised by <see cref="DoSkill"/> with the skill index.</summary>
    public event Action<int>? SkillBeginEvent;

    /// <summary>Raised when <see cref="IsAttacking"/> becomes false.</summary>
    public event Action? AttackStopEvent;

    private string unitId = string.Empty;

    /// <summary>Maximum hit points.</summary>
    public float maxHP;

    /// <summary>Hit points now.</summary>
    [NonCloned] protected float hp;

    /// <summary>Damage of a normal attack.</summary>
    protected float atkDamage;

    /// <summary>Damage of a skill.</summary>
    protected float skillDamage;

    /// <summary>Patrol speed of the agent, world units per second.</summary>
    public float moveSpeed;

    [NonCloned] private bool isAttacking;

    /// <summary>An enemy is showing a skill animation; its movement and attacks wait meanwhile.</summary>
    [NonCloned] public bool IsShowingAnim;

    [NonCloned] private bool isFreeze;

    /// <summary>Shown while frozen; may be absent.</summary>
    public GameObject? freezeFxObject;

    /// <summary>The unit's attack target.</summary>
    [NonCloned] public UnitControllerBase? targetUnit;

    /// <summary>An enemy wanders to a random entry point.</summary>
    [NonCloned] public bool isMoveRandom;

    /// <summary>The unit's own collider.</summary>
    [NonCloned] public Collider2D? col;

    /// <summary>What this unit fires.</summary>
    public Bullet? bulletPrefab;

    /// <summary>Not used.</summary>
    public bool isReachDes;

    /// <summary>Copy of the agent's has-path flag, refreshed every frame by squad units and enemies.</summary>
    public bool hasPath;

    /// <summary>Copy of the agent's position, refreshed likewise.</summary>
    public Vector3 agentPos;

    [NonCloned] private Collider2D[] ownColliders = Array.Empty<Collider2D>();
    [NonCloned] private Action<object?>? buffActive;
    [NonCloned] private Action<object?>? buffDeactive;
    [NonCloned] private Action? hideHpBar;
    [NonCloned] private string hideHpKey = HideHpSuffix;
    [NonCloned] private int hideHpCall;

    /// <summary>The unit state; setting a new value raises <see cref="OnCharStateChanged"/> first.</summary>
    public SpineBeginnerBodyState State
    {
        get => state;
        set
        {
            if (value == state) return;
            OnCharStateChanged?.Invoke(value, state);
            state = value;
        }
    }

    /// <summary>Aim direction.</summary>
    public Vector2 LookDir => lookDir;

    /// <summary>The weapon catalogue, or null before it is loaded.</summary>
    public Data.Catalogues.WeaponDataAsset? WeaponData => Data.DataManager.WeaponAsset;

    /// <summary>The unit's id (the roster id for squad units).</summary>
    public string UnitID
    {
        get => unitId;
        set
        {
            unitId = value ?? string.Empty;
            // A key that already fits (handed over ready-made by the spawner) is kept rather than built again.
            if (!IsHideHpKeyOf(hideHpKey, unitId)) hideHpKey = HideHpKeyOf(unitId);
        }
    }

    /// <summary>The HP-bar hide key of a unit whose id is <paramref name="id"/>: the id + "_hide_hp".</summary>
    public static string HideHpKeyOf(string id) => id + HideHpSuffix;

    private const string HideHpSuffix = "_hide_hp";

    private static bool IsHideHpKeyOf(string key, string id) =>
        key.Length == id.Length + HideHpSuffix.Length && key.StartsWith(id, StringComparison.Ordinal) && key.EndsWith(HideHpSuffix, StringComparison.Ordinal);

    /// <summary>
    /// Sets <see cref="UnitID"/> to <paramref name="id"/> with its hide key made beforehand
    /// (<paramref name="hideKey"/> must be <see cref="HideHpKeyOf"/> of the id), so naming builds no text.
    /// </summary>
    public void NameAs(string id, string hideKey)
    {
        hideHpKey = hideKey;
        UnitID = id;
    }

    /// <summary>The id of the pending HP-bar hide: <see cref="UnitID"/> + "_hide_hp".</summary>
    public string HideHpKey => hideHpKey;

    /// <summary>Hit points; setting shows the bar for a second, clamps to [0, maxHP] and kills at 0.</summary>
    public float Hp
    {
        get => hp;
        set
        {
            if (isDead) return;
            ShowHpBarForAWhile();
            hp = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, Math.Max(0f, maxHP));
            if (hpbar is not null) hpbar.fillAmount = maxHP > 0f ? hp / maxHP : 0f;
            if (hp <= 0f) Dead();
        }
    }

    /// <summary>Damage of a normal attack.</summary>
    public float AtkDamage { get => atkDamage; set => atkDamage = value; }

    /// <summary>Damage of a skill.</summary>
    public float SkillDamage { get => skillDamage; set => skillDamage = value; }

    /// <summary>The attack flag; a change raises <see cref="AttackBeginEvent"/> or <see cref="AttackStopEvent"/>.</summary>
    public virtual bool IsAttacking
    {
        get => isAttacking;
        set
        {
            if (value == isAttacking) return;
            isAttacking = value;
            if (value) AttackBeginEvent?.Invoke();
            else AttackStopEvent?.Invoke();
        }
    }

    /// <summary>
    /// Frozen or not: shows the freeze effect, enters Freeze (and stops) or Idle (and is activated). Setting the
    /// value the unit already has does nothing, so the end of a freeze never wakes an enemy that was not frozen.
    /// </summary>
    public bool IsFreeze
    {
        get => isFreeze;
        set
        {
            if (value == isFreeze) return;
            isFreeze = value;
            if (freezeFxObject is not null && freezeFxObject.IsAlive) freezeFxObject.SetActive(value);
            State = value ? SpineBeginnerBodyState.Freeze : SpineBeginnerBodyState.Idle;
            if (value) StopMove();
            else ActiveUnit();
        }
    }

    /// <summary>Counts the unit's enablings; a burst that found the unit before a re-spawn leaves it alone after.</summary>
    public int SpawnStamp { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        moveAI ??= GetComponent<NavAgent>();
        seeker ??= GetComponent<Seeker>();
        aiDestinationSetter ??= GetComponent<AIDestinationSetter>();
        hpbar?.SetShown(false);
        col = GetComponent<Collider2D>();
        ownColliders = gameObject.GetComponents<Collider2D>();
        IsShowingAnim = false;
        buffActive = OnBuffActiveHandle;
        buffDeactive = OnBuffDeactiveHandle;
        hideHpBar = HideHpBar;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        SpawnStamp++;
        this.RegisterListener(EventID.OnBuffActive, buffActive!);
        this.RegisterListener(EventID.OnBuffDeActive, buffDeactive!);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        SpawnStamp++;
        if (EventDispatcher.HasInstance && EventDispatcher.Instance is { } bus)
        {
            bus.RemoveListener((int)EventID.OnBuffActive, buffActive);
            bus.RemoveListener((int)EventID.OnBuffDeActive, buffDeactive);
        }
        CancelHpBarHide();
    }

    private void ShowHpBarForAWhile()
    {
        hpbar?.SetShown(true);
        CancelHpBarHide();
        // Real time: the bar goes away on schedule even while the game is paused.
        if (Runtime.HasCurrent) hideHpCall = Runtime.Current.Delayed.Call(hideHpBar!, HpBarShowSeconds, realtime: true, owner: this, key: hideHpKey);
    }

    // By the call's own id, not the text key: zombies of one kind can share an id, and one of them
    // being hit must not cancel the other's hide.
    private void CancelHpBarHide()
    {
        if (hideHpCall != 0 && Runtime.HasCurrent) Runtime.Current.Delayed.Cancel(hideHpCall);
        hideHpCall = 0;
    }

    private void HideHpBar()
    {
        hideHpCall = 0;
        hpbar?.SetShown(false);
    }
}

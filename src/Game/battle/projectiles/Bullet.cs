using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Battle.Projectiles;

/// <summary>
/// The one projectile of the battle, pooled. A ranged one flies at a constant velocity and hits what its
/// trigger touches; a melee one slides to the end of its reach (hitting by contact on the way), or, with no
/// reach, bursts at once and hits everything in a circle, one collider per frame. It returns itself to the pool.
/// </summary>
public partial class Bullet : Behaviour, ITriggerEnter2D
{
    /// <summary>Vectors this short or shorter count as no direction.</summary>
    public const float MinDirection = 1e-5f;

    /// <summary>The projectile's transform.</summary>
    [NonCloned] public Transform Tf = null!;

    /// <summary>Carries the velocity of ranged projectiles.</summary>
    [NonCloned] public Rigidbody2D? rb;

    /// <summary>Damage per hit.</summary>
    public float m_damage;

    /// <summary>Read by nothing.</summary>
    public float m_speed;

    /// <summary>Reach given by <see cref="Init"/>, world units.</summary>
    public float m_maxDistance;

    /// <summary>Weapon type; chooses the hit effect.</summary>
    public WpType m_wpType;

    /// <summary>Weapon tier.</summary>
    public int m_tier;

    /// <summary>The trigger collider (taken from the object when the template sets none).</summary>
    public Collider2D? col;

    /// <summary>Life of a ranged projectile, seconds of real time.</summary>
    public float m_timeRecycle = 3f;

    /// <summary>Stop at the first contact, or cross units.</summary>
    public BulletCollisionType m_collsionType;

    /// <summary>Damage by contact, or only by bursts.</summary>
    public BulletAffect m_affect;

    /// <summary>Ranged or melee behaviour (template setting).</summary>
    public AttackType m_weaponClassify = AttackType.Range;

    /// <summary>Tag of what it may damage ("Enemy" or "Ally").</summary>
    public string targetTag = "Enemy";

    /// <summary>Burst radius, world units.</summary>
    public float aoeRange = 1f;

    /// <summary>Read by nothing.</summary>
    public Vector2 aoeBoxSize = new(1f, 1f);

    /// <summary>Layers the burst query sees (all: no filtering).</summary>
    public int contactFilter = Physics2D.AllLayers;

    /// <summary>Effect shown at a burst; may be none.</summary>
    public GameObject? explodeFx;

    [NonCloned] private string autoRecycleKey = string.Empty;
    [NonCloned] private Action? recycle;
    [NonCloned] private int lifeCall;
    [NonCloned] private Tween slide;

    /// <summary>Stop or cross.</summary>
    public BulletCollisionType CollisionType => m_collsionType;

    /// <summary>Contact or burst damage.</summary>
    public BulletAffect Affect => m_affect;

    /// <summary>Id of the projectile's life timer and slide: "{instance id}_autoRecycle".</summary>
    public string AutoRecycleKey => autoRecycleKey;

    /// <summary>Creation hook: body, transform and collider looked up, no contact filtering.</summary>
    protected override void Awake()
    {
        Tf = transform;
        rb = GetComponent<Rigidbody2D>();
        col ??= GetComponent<Collider2D>();
        contactFilter = Physics2D.AllLayers;
        autoRecycleKey = gameObject.InstanceId + "_autoRecycle";
        recycle = Recycle;
    }

    /// <summary>Stores the weapon values and starts the projectile along <paramref name="moveDir"/>.</summary>
    public void Init(BulletCollisionType colType, BulletAffect affect, WpType type, Vector2 moveDir, float speed, float damage, float maxDis, float range, int tier)
    {
        InitBaseStat(colType, affect, type, tier, maxDis, damage, range);
        var dir = Normalized(moveDir);
        if (m_weaponClassify == AttackType.Range)
        {
            if (rb is not null) rb.velocity = dir * speed;
            CancelTimers();
            // Real time: a shot fired just before a pause still goes away on schedule.
            lifeCall = Runtime.Current.Delayed.Call(recycle!, m_timeRecycle, realtime: true, owner: this, key: autoRecycleKey);
            return;
        }
        if (maxDis <= 0f)
        {
            DoExplode(0f);
            return;
        }
        CancelTimers();
        var end = Tf.position + new Vector3(dir * maxDis, 0f);
        var seconds = speed > 0f ? maxDis / speed : 0f;
        slide = Tf.TweenMove(end, seconds).SetEase(Ease.Linear).SetId(autoRecycleKey).OnComplete(recycle);
    }

    /// <summary>Stores the weapon values without starting anything.</summary>
    public void InitBaseStat(BulletCollisionType colType, BulletAffect affect, WpType type, int tier, float maxDis, float damage, float range)
    {
        m_collsionType = colType;
        m_affect = affect;
        m_wpType = type;
        m_tier = tier;
        m_maxDistance = maxDis;
        m_damage = damage;
        aoeRange = range;
    }

    /// <summary>Damages <paramref name="obj"/> when its tag is <see cref="targetTag"/>; true for a tag match, with or without a unit on it.</summary>
    public bool DoHit(GameObject? obj)
    {
        if (obj is null || !obj.IsAlive || obj.tag != targetTag) return false;
        obj.GetComponent<UnitControllerBase>()?.TakeDamageHandle(m_damage);
        return true;
    }

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (m_affect == BulletAffect.AoeDamage || !gameObject.activeInHierarchy || other is null) return;
        DoHit(other.gameObject);
        var velocity = rb?.velocity ?? Vector2.Zero;
        var dir = Normalized(velocity);
        var offset = col?.offset ?? Vector2.Zero;
        var at = new Vector2(Tf.position.X, Tf.position.Y) + offset * dir;
        EffectManager.ShowHitFx(at, m_wpType, m_tier, dir);
        if (m_collsionType == BulletCollisionType.Stop || other.gameObject.tag == "Wall")
        {
            if (rb is not null) rb.velocity = Vector2.Zero;
            Recycle();
        }
    }

    /// <summary>Back to the pool (its timers go with it).</summary>
    public void Recycle()
    {
        if (!IsAlive || !gameObject.activeSelf) return;
        ObjectPool.Recycle(gameObject);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        CancelTimers();
        StopBurst();
        if (rb is not null) rb.velocity = Vector2.Zero;
    }

    private void CancelTimers()
    {
        if (lifeCall != 0 && Runtime.HasCurrent) Runtime.Current.Delayed.Cancel(lifeCall);
        lifeCall = 0;
        if (slide.IsActive) slide.Kill();
        slide = default;
    }

    /// <summary>The unit vector of <paramref name="v"/>, or zero when it is 1e-5 or shorter.</summary>
    public static Vector2 Normalized(Vector2 v)
    {
        var length = v.Length();
        return length <= MinDirection ? Vector2.Zero : v / length;
    }
}

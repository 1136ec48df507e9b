using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Battle.Views;

namespace HordeSquad.Game.Dev;

/// <summary>
/// The developer scene's zombie: a training dummy that stands and takes hits but never drops below a
/// quarter of its health, so the showcase shows every zombie with its bar whatever the frame rate and
/// wherever the rain falls; should something still kill it, it gets up again at full health once its corpse time is over.
/// </summary>
public sealed class DevZombie : UnitControllerBase
{
    /// <summary>The share of its health a dummy keeps however hard it is hit.</summary>
    public const float Floor = 0.25f;

    /// <summary>
    /// A dummy of zombie level <paramref name="index"/> + 1 standing at <paramref name="at"/> (world units), facing
    /// left, active and idle at <paramref name="maxHp"/>; <paramref name="rigidBody"/> gives it a body for physics,
    /// <paramref name="bar"/> makes its HP bar.
    /// </summary>
    public static DevZombie Spawn(int index, Vector2 at, float maxHp, bool rigidBody, Func<GameObject, WorldHpBar>? bar = null)
    {
        var go = new GameObject($"Zombie {index + 1}") { tag = "Enemy", layer = BattleLayers.EnemyBody };
        go.transform.position = new Vector3(at, 0f);
        if (rigidBody) go.AddComponent<Rigidbody2D>();
        var body = go.AddComponent<CircleCollider2D>();
        body.radius = 0.55f;
        body.offset = new Vector2(0f, 0.6f);
        var unit = go.AddComponent<DevZombie>();
        var view = BattlePools.Spawn(ViewLibrary.Minion(index + 1).gameObject, go.transform, Vector3.Zero).GetComponent<MonsterModelView>()!;
        view.OnInit(unit);
        // The scenes' squads stand to the zombies' left.
        if (view.skeletonAnimation?.Skeleton is { } skeleton) skeleton.ScaleX = -1f;
        unit.skeletonAnimation = view.skeletonAnimation;
        if (bar is not null) unit.hpbar = bar(go);
        unit.UnitID = "dev_zombie";
        unit.maxHP = maxHp;
        unit.Hp = maxHp;
        unit.ActiveUnit();
        unit.State = SpineBeginnerBodyState.Idle;
        return unit;
    }

    /// <inheritdoc />
    public override void TakeDamageHandle(float damage) => base.TakeDamageHandle(MathF.Min(damage, MathF.Max(0f, Hp - maxHP * Floor)));

    /// <inheritdoc />
    public override void TakeRelativeDamageHandle(float ratio) => TakeDamageHandle(maxHP * ratio);

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        // The battle hides a bar one real-time second after the last hit; on a slow machine that comes
        // between two fans, so the showcase keeps its living zombies' bars up to be seen at any frame rate.
        if (hpbar is { } bar && State != SpineBeginnerBodyState.Die) bar.SetShown(true);
    }

    /// <inheritdoc />
    public override void OnDeadAnimDoneHandle()
    {
        ActiveUnit();
        Hp = maxHP;
        State = SpineBeginnerBodyState.Idle;
    }
}

/*
 * Shared support for battle tests: a unit that counts the calls made to it, and a rig that owns a
 * headless host and places units, walls and pooled projectiles in it. The helpers do their work
 * through Host.Do and return live objects, which a test then steps through Host and reads
 * directly. Disposing the rig disposes the host.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;

namespace HordeSquad.Game.Tests.Battle;

/// <summary>A unit that remembers what the views and shells asked of it.</summary>
internal sealed class ProbeUnit : UnitControllerBase
{
    public int Activations;
    public int Attacks;
    public int Corpses;
    public int TeleportReleases;
    public int AttackTurnsEnded;

    public override void ActiveUnit()
    {
        // This override still runs the base activation; the other four replace the base behaviour
        // with a count, so attacks, corpses and teleports have no further effect here.
        Activations++;
        base.ActiveUnit();
    }

    public override void AttackTriggerHandle() => Attacks++;

    public override void OnDeadAnimDoneHandle() => Corpses++;

    public override void OnTeleportOutAnimDone() => TeleportReleases++;

    public override void OnAttackTurnEnd() => AttackTurnsEnded++;
}

/// <summary>A headless world with helpers to place units, walls and projectiles.</summary>
internal sealed class BattleRig : IDisposable
{
    public BattleRig() => Host = new HeadlessHost();

    public HeadlessHost Host { get; }

    /// <summary>A unit with a collider and an HP bar, alive at full health.</summary>
    public ProbeUnit Unit(string tag, Vector2 at, float maxHp = 100f, string id = "u", float radius = 0.4f) => Host.Do(() =>
    {
        // Any tag other than "Ally" puts the unit on the enemy body layer.
        var go = new GameObject(tag + " unit") { tag = tag, layer = tag == "Ally" ? BattleLayers.AllyBody : BattleLayers.EnemyBody };
        go.transform.position = new Vector3(at, 0f);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        var bar = new GameObject("bar");
        bar.transform.SetParent(go.transform, false);
        var hp = bar.AddComponent<WorldHpBar>();
        var u = go.AddComponent<ProbeUnit>();
        u.hpbar = hp;
        u.UnitID = id;
        u.maxHP = maxHp;
        u.Hp = maxHp;
        u.ActiveUnit();
        // Activation during setup has already counted one, so the counter goes back to zero and a
        // test sees just the calls it causes.
        u.Activations = 0;
        return u;
    });

    public GameObject Wall(Vector2 at) => Host.Do(() =>
    {
        var go = new GameObject("Wall") { tag = "Wall", layer = BattleLayers.Wall };
        go.transform.position = new Vector3(at, 0f);
        // The box is 1 wide and 4 high around its centre, so a wall at x = 7 has its near face at
        // 6.5.
        go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 4f);
        return go;
    });

    /// <summary>
    /// The instance comes from the pool and can be one that was recycled earlier in the same test.
    /// </summary>
    public T Spawn<T>(T template, Vector2 at) where T : Component => Host.Do(() => BattlePools.Spawn(template, new Vector3(at, 0f)));

    public bool Spawned(Component c) => Host.Do(() => Game.Core.Pool.ObjectPool.IsSpawned(c.gameObject));

    public void Dispose() => Host.Dispose();
}

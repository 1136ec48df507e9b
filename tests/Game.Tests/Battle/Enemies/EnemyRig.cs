using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Battle.Enemies;

/// <summary>A squad unit of the fixture: the "Ally" tag on the ally body layer.</summary>
internal sealed class FixtureAlly : UnitControllerBase
{
}

/// <summary>
/// A headless battle for enemies: layers, a state holder in Play, a profile, the stored monster catalogue,
/// a fixture squad (an anchor object and its units) linked to the enemies, sounds and bus posts recorded.
/// </summary>
internal sealed class EnemyRig : IDisposable
{
    public EnemyRig()
    {
        Host = new HeadlessHost();
        Host.Do(() =>
        {
            BattleLayers.Apply();
            new GameObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
            DataManager.gameData = new GameData();
            BattleSeams.PlaySound = Sounds.Add;
            Monsters = MonsterDefinitionAsset.LoadStored();
            Anchor = new GameObject("Anchor").transform;
            EnemySquadLink.Anchor = () => Anchor;
            EnemySquadLink.Units = () => Squad;
            GameStateManager.CurrentState = GameState.Play;
        });
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; } = new();

    public List<string> Sounds { get; } = new();

    public List<(EventID Id, object? Payload)> Posts { get; } = new();

    public MonsterDefinitionAsset Monsters { get; private set; } = null!;

    public Transform Anchor { get; private set; } = null!;

    public List<UnitControllerBase> Squad { get; } = new();

    /// <summary>A squad unit at <paramref name="at"/> with a body circle, alive at full health.</summary>
    public FixtureAlly Ally(Vector2 at, float hp = 1000f) => Host.Do(() =>
    {
        var go = new GameObject("Ally") { tag = "Ally", layer = BattleLayers.AllyBody };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = 0.4f;
        var u = go.AddComponent<FixtureAlly>();
        u.maxHP = hp;
        u.Hp = hp;
        u.ActiveUnit();
        Squad.Add(u);
        return u;
    });

    public MonsterDefinition Definition(MonsterType type, int level) => Monsters.GetDefinition(type, level)!;

    /// <summary>A minion of <paramref name="level"/> spawned from the authored template and initialised.</summary>
    public EnemyController Enemy(Vector2 at, int level = 1, string id = "minion_0", float hp = 30f) => Host.Do(() =>
    {
        var e = BattlePools.Spawn(EnemyLibrary.Enemy(), new Vector3(at, 0f));
        e.InitModel(id, Definition(MonsterType.Minion, level), new UnitBaseStats { maxHP = hp, moveSpeed = 5f, atkDamage = 5f, skillDamage = 5f }, false);
        e.Tf.position = new Vector3(at, 0f);
        return e;
    });

    /// <summary>A boss of <paramref name="level"/> with skills on, initialised (not yet active).</summary>
    public BossController Boss(Vector2 at, int level = 1, float hp = 600f) => Host.Do(() =>
    {
        var b = BattlePools.Spawn(EnemyLibrary.Boss(), new Vector3(at, 0f));
        b.InitModelBoss("boss_1", Definition(MonsterType.Boss, level), new UnitBaseStats { maxHP = hp, moveSpeed = 5f, atkDamage = 20f, skillDamage = 20f }, true);
        b.Tf.position = new Vector3(at, 0f);
        return b;
    });

    /// <summary>Steps until the enemy's spawn clip has ended and it is active.</summary>
    public void UntilActive(EnemyController e) => Host.Until("never activated", () => e.IsActive, 600);

    /// <summary>Keeps every later post of these events in the order they were posted (early listener: before the handlers post their own).</summary>
    public void Record(params EventID[] ids) => Host.Do(() =>
    {
        foreach (var id in ids)
        {
            var e = id;
            EventDispatcher.Instance!.RegisterListener((int)e, p => Posts.Add((e, p)), DispatcherType.Early);
        }
    });

    public int Count(EventID id) => Posts.Count(p => p.Id == id);

    /// <summary>A spawner with <paramref name="level"/> and <paramref name="points"/> entry points on a line at x = 12.</summary>
    public EnemyManager Spawner(LevelDatum level, int points = 1) => Host.Do(() =>
    {
        var entries = new List<Transform>();
        for (var i = 0; i < points; i++)
        {
            var p = new GameObject("Entry" + i).transform;
            p.position = new Vector3(12f, -4f + 4f * i, 0f);
            entries.Add(p);
        }
        BattleSeams.EnemyEntryPoints = () => entries;
        var m = new GameObject("EnemyManager").AddComponent<EnemyManager>();
        m.monstersOverride = Monsters;
        m.levelData = level;
        return m;
    });

    public static LevelDatum Level(int waves, int crew, int[] bossNumbers, eMissionType mission = eMissionType.KillEnemy, int cap = 100, float bonusStat = 0f, float delay = 0.5f) => new()
    {
        level = 1,
        waveQuantity = waves,
        crewLineup = Enumerable.Repeat(1, crew).ToList(),
        bossLineup = bossNumbers.Select(_ => 1).ToList(),
        bossSpawnNumbers = bossNumbers.ToList(),
        crewSpawnDelay = delay,
        crewCap = cap,
        bonusStat = bonusStat,
        mission = mission,
    };

    public void Dispose()
    {
        Logs.Dispose();
        Host.Dispose();
    }
}

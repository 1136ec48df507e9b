using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Battle.Enemies;

/// <summary>
/// The battle's wave spawner and enemy registry: spawns the level's waves with stats growing per wave, holds
/// the living enemies under the cap, lets bosses in at their minion counts, counts deaths, asks for a pick-up
/// every tenth death and wins a kill mission once every planned enemy is dead.
/// </summary>
public partial class EnemyManager : Behaviour
{
    /// <summary>Seconds between the configured waves.</summary>
    public const float WaveGapSeconds = 5f;

    /// <summary>Deaths between two pick-up requests.</summary>
    public const int DeathsPerDrop = 10;

    /// <summary>Callback of <see cref="OnEnemyDiedEvent"/>: deaths so far, deaths planned.</summary>
    public delegate void EnemyDied(int deadUnitCount, int totalUnit);

    private sealed class Shared
    {
        public EnemyManager? instance;

        // Kept for the whole run: every level numbers its enemies from 0 again.
        public readonly SpawnNames minionNames = new("minion_");
        public readonly SpawnNames bossNames = new("boss_");
    }

    /// <summary>Most minion names made ahead when a level starts; past it they are made on first use.</summary>
    private const int MaxNamesAhead = 1 << 16;

    private static readonly RunScoped<Shared> shared = new();

    /// <summary>Own transform; spawned enemies go under it.</summary>
    [NonCloned] public Transform Tf = null!;

    /// <summary>Living enemies and bosses, in spawn order.</summary>
    [NonCloned] public List<EnemyController> units = new();

    /// <summary>Waves completed in this level.</summary>
    [NonCloned] public int waveCount;

    /// <summary>Minions spawned in this level.</summary>
    [NonCloned] public int spawnUnitCount;

    /// <summary>Enemies planned for a kill mission.</summary>
    [NonCloned] public int totalUnit;

    /// <summary>Deaths counted.</summary>
    [NonCloned] public int deadUnitCount;

    /// <summary>Stat growth per completed wave.</summary>
    [NonCloned] public float bonus;

    /// <summary>Bosses spawned.</summary>
    [NonCloned] public int bossSpawncount;

    /// <summary>Reset at start; counted by nothing.</summary>
    [NonCloned] public int bossDeadCount;

    /// <summary>Bosses planned.</summary>
    [NonCloned] public int totalBoss;

    /// <summary>While true no further minion comes.</summary>
    [NonCloned] public bool pauseSpawn;

    /// <summary>The minion template (the authored one when not set).</summary>
    public EnemyController? enemyPrefab;

    /// <summary>The boss template (the authored one when not set).</summary>
    public BossController? bossPrefab;

    /// <summary>The map, whose enemy entry points the spawner and roaming enemies use; found in the scene when not set.</summary>
    public MapManager? map;

    /// <summary>The level being played; the level manager sets it (without one nothing spawns).</summary>
    [NonCloned] public LevelDatum? levelData;

    /// <summary>The running spawn routine.</summary>
    [NonCloned] public Coroutine? SpawnSession;

    /// <summary>Editor test settings; read by nothing.</summary>
    public bool spawnTestUnit;

    /// <summary>Editor test settings; read by nothing.</summary>
    public MonsterType testMonsterType;

    /// <summary>Editor test settings; read by nothing.</summary>
    public int testMonsterLevel;

    [NonCloned] private Action<object?>? onDead;
    [NonCloned] private EnemyDied? died;
    [NonCloned] private readonly UnitBaseStats spawnStats = new();
    [NonCloned] private WaitForSeconds? spawnDelayWait;

    // The configuration's defaults, for a battle run without a loaded configuration.
    private static readonly GameConfig DefaultConfig = new();

    /// <summary>The current spawner, or null.</summary>
    public static EnemyManager? Instance => shared.Value.instance is { IsAlive: true } m ? m : null;

    /// <summary>Raised after each counted death.</summary>
    public event EnemyDied? OnEnemyDiedEvent
    {
        add => died += value;
        remove => died -= value;
    }

    /// <summary>A monster catalogue to use instead of the data manager's (tools and tests).</summary>
    [NonCloned] public MonsterDefinitionAsset? monstersOverride;

    /// <summary>The monster catalogue.</summary>
    public MonsterDefinitionAsset? monsterDefinitionAsset => monstersOverride ?? DataManager.MonsterDefinitionAsset;

    /// <summary>The configuration.</summary>
    public GameConfig? config => DataManager.GameConfig;

    /// <summary>The level catalogue; read by nothing.</summary>
    public LevelDataAsset? levelDataAsset => DataManager.LevelAsset;

    /// <summary>The level being played.</summary>
    public LevelDatum? currLevelData => levelData;

    /// <summary>The entry point of the next spawn: minions and bosses take the points in turn over the whole level; null without points.</summary>
    public Transform? GetSpawnPosTF
    {
        get
        {
            var points = BattleSeams.EnemyEntryPoints();
            return points.Count == 0 ? null : points[(spawnUnitCount + bossSpawncount) % points.Count];
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        shared.Value.instance = this;
        Tf = transform;
        onDead = OnEnemyUnitDead;
        this.RegisterListener(EventID.OnEnemyUnitDead, onDead);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (EventDispatcher.HasInstance && EventDispatcher.Instance is { } bus) bus.RemoveListener((int)EventID.OnEnemyUnitDead, onDead);
        if (ReferenceEquals(shared.Value.instance, this)) shared.Value.instance = null;
    }

    /// <summary>Resets the counters and (re)starts spawning; <paramref name="pauseSpawn"/> holds minions back from the start.</summary>
    public void StartGame(bool pauseSpawn)
    {
        var level = currLevelData;
        map ??= FindObjectOfType<MapManager>();
        if (map is { IsAlive: true } m) BattleSeams.EnemyEntryPoints = () => m.enemyEntryPos;
        totalBoss = level?.bossLineup?.Count ?? 0;
        waveCount = spawnUnitCount = bossSpawncount = bossDeadCount = deadUnitCount = 0;
        totalUnit = totalBoss + (level?.waveQuantity ?? 0) * (level?.crewLineup?.Count ?? 0);
        this.pauseSpawn = pauseSpawn;
        bonus = level?.bonusStat ?? 0f;
        if (SpawnSession is not null) StopCoroutine(SpawnSession);
        SpawnSession = null;
        if (level is null)
        {
            Log.Error("[EnemyManager] no level to spawn");
            return;
        }
        // The planned minions are named now, so the battle's frames build no text for them.
        shared.Value.minionNames.Reserve(Math.Min(totalUnit - totalBoss, MaxNamesAhead));
        shared.Value.bossNames.Reserve(totalBoss + 1);
        SpawnSession = StartCoroutine(SpawnLevel(level));
    }

    /// <summary>Pause: hold the spawning and every enemy.</summary>
    public void OnGamePauseHandle(bool isPause)
    {
        pauseSpawn = isPause;
        foreach (var u in units.ToArray()) u.OnPause(isPause);
    }

    /// <summary>Reborn: spawning goes on and every enemy is active again.</summary>
    public void OnRebornContinue()
    {
        pauseSpawn = false;
        foreach (var u in units.ToArray()) u.ActiveUnit();
    }

    /// <summary>Game over: spawning held, every enemy roams to an entry point.</summary>
    public void OnWaitGameOverHandle()
    {
        pauseSpawn = true;
        foreach (var u in units.ToArray()) u.MoveRandom();
    }

    /// <summary>Level complete: spawning stops for good, every enemy dies without reward or drop.</summary>
    public void OnWaitGameComple()
    {
        pauseSpawn = true;
        if (SpawnSession is not null) StopCoroutine(SpawnSession);
        SpawnSession = null;
        foreach (var u in units.ToArray()) u.ForceDead();
        // A forced death posts nothing, so nothing would ever take these out: kept, they would fill the cap
        // of a restarted level, and their pooled objects would come back under new ids beside the old entries.
        units.Clear();
    }

    /// <summary>Debug: starts spawning.</summary>
    public void TestStarSpawn() => StartGame(false);

    /// <summary>Debug: a boss of level 3 at the origin.</summary>
    public void TestSpawnBoss() => SpawnBoss(Vector2.Zero, 3);
}

using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Battle.Level;

/// <summary>
/// Runs one level of the battle scene: builds it one step a frame (record, map, cameras, graph, mission items,
/// squad) and raises the level-loaded flag, keeps the mission list and the survival timer, reacts to the
/// battle's game states, drops pick-ups where enemies die, plays the boss-arrival camera cut and pauses or
/// resumes the fight. A level is won (WaitComplete) or lost (WaitGameOver) only from Play, so the first
/// result stands.
/// </summary>
public sealed partial class LevelManager : Behaviour
{
    /// <summary>Seconds from a boss's arrival to the alert.</summary>
    public const float BossAlertDelay = 0.5f;

    /// <summary>Seconds the boss camera holds after the alert.</summary>
    public const float BossCameraHold = 3f;

    /// <summary>Seconds from the cut back to the alert's end and the fight resuming.</summary>
    public const float BossResumeDelay = 1f;

    /// <summary>Heal drops out of ten draws.</summary>
    public const int HealDropsInTen = 4;

    private sealed class Holder
    {
        public LevelManager? instance;
    }

    private static readonly RunScoped<Holder> holder = new();

    [NonCloned] private readonly BusListeners listeners = new();
    [NonCloned] private StateDelegate? stateHandler;
    [NonCloned] private int elapsedTime;
    [NonCloned] private int totalTime;
    [NonCloned] private bool pauseGame;

    /// <summary>The squad manager of this scene.</summary>
    public AllyManager? teamManager;
    /// <summary>The wave spawner of this scene.</summary>
    public EnemyManager? enemyManager;
    /// <summary>The map built for this level (set by the set-up).</summary>
    [NonCloned] public MapManager? mapManager;
    /// <summary>Limits the squad camera to the map's bounding shape.</summary>
    public CameraConfiner? camConfiner;
    /// <summary>The pick-up plane; may be absent.</summary>
    public PlaneController? plane;
    /// <summary>Template of the heal pick-up.</summary>
    public HpOnMap? hpItemPrefab;
    /// <summary>Template of the gold pick-up.</summary>
    public GoldOnMap? goldItemPrefab;
    /// <summary>Template of the mission item.</summary>
    public ItemCollectable? itemPrefab;
    /// <summary>The camera that follows the squad.</summary>
    public VirtualCamera? teamAllyCamera;
    /// <summary>The camera of the boss-arrival cut; may be absent.</summary>
    public VirtualCamera? bossSpawnCamera;
    /// <summary>The record of the level being played.</summary>
    [NonCloned] public LevelDatum? currLevelData;
    /// <summary>Open mission targets.</summary>
    [NonCloned] public List<CollectItemDatum> currMission = new();
    /// <summary>The running survival timer, if any.</summary>
    [NonCloned] public Coroutine? levelTimeCountCoroutine;

    /// <summary>Raised after every change of the seconds survived: (elapsed, total), seconds.</summary>
    public event Action<int, int>? LevelTimeChanged;

    /// <summary>The live level manager, or null.</summary>
    public static LevelManager? instance => holder.Value.instance is { IsAlive: true } m ? m : null;

    /// <summary>The live level's map, or null.</summary>
    public static MapManager? MapManager => instance?.mapManager;

    /// <summary>The live level's squad manager, or null.</summary>
    public static AllyManager? AllyManager => instance?.teamManager;

    /// <summary>The live level's wave spawner, or null.</summary>
    public static EnemyManager? EnemyManager => instance?.enemyManager;

    /// <summary>The level catalogue.</summary>
    public LevelDataAsset? levelDataAsset => DataManager.LevelAsset;

    /// <summary>The mission item template.</summary>
    public ItemCollectable? ItemPrefab => itemPrefab;

    /// <summary>Seconds survived; setting it raises <see cref="LevelTimeChanged"/>.</summary>
    public int ElapsedTime
    {
        get => elapsedTime;
        set
        {
            elapsedTime = value;
            LevelTimeChanged?.Invoke(value, totalTime);
        }
    }

    /// <summary>Seconds to survive on a survival level.</summary>
    public int TotalTime => totalTime;

    /// <summary>True while the level itself holds the fight (boss cut, tutorial); a change pauses or resumes the squad, then the spawner.</summary>
    public bool PauseGame
    {
        get => pauseGame;
        set
        {
            if (pauseGame == value) return;
            pauseGame = value;
            teamManager?.OnGamePauseHandle(value);
            enemyManager?.OnGamePauseHandle(value);
        }
    }

    /// <summary>True once the set-up's last step ran.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>Set-up steps done so far (0 to 7).</summary>
    public int SetupStep { get; private set; }

    /// <summary>The mission's item type: the item named like the mission, or None for a mission no item completes.</summary>
    public static eItemType CovertToItemType(eMissionType mission)
    {
        if (!Enum.IsDefined(mission)) return eItemType.None;
        return Enum.TryParse<eItemType>(mission.ToString(), true, out var item) && Enum.IsDefined(item) ? item : eItemType.None;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        holder.Value.instance = this;
        listeners.Add(EventID.OnNeedToSpawnItemOnMap, OnSpawnItemOnMap);
        listeners.Add(EventID.OnCollectedItems, OnItemCollected);
        listeners.Add(EventID.OnBossSpawn, OnBossSpawnHandle);
        listeners.Add(EventID.OnPauseGameProcess, PauseInGameController);
        stateHandler = StateManager_OnStateChanged;
        GameStateManager.OnStateChanged += stateHandler;
        if (itemPrefab is not null)
        {
            var template = itemPrefab;
            Map.MapManager.MissionItemTemplate = () => template;
        }
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(YieldInitLevel());

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        listeners.RemoveAll();
        GameStateManager.OnStateChanged -= stateHandler;
        Tweens.Kill(this);
        if (ReferenceEquals(holder.Value.instance, this)) holder.Value.instance = null;
    }

    /// <summary>The level set-up, one step a frame; ends with the level-loaded flag.</summary>
    public IEnumerator YieldInitLevel()
    {
        var level = DataManager.levelSelected;
        var setup = new MapSetup
        {
            Owner = transform,
            LogTag = nameof(LevelManager),
            Levels = levelDataAsset,
            RecordCheck = (n, record) => record is null ? $"no record for level {n}" : MissingMonster(record),
            Failed = Fail,
            RecordRead = ReadRecord,
            MapSpawned = SpawnedMap,
            MapPlaced = PlaceCameras,
            MapConfigured = map => map?.YieldInitMissionObject(currMission),
            SquadAtEntry = SquadAtEntry,
            StepDone = Step,
        };
        yield return setup.Run(level, mapManager);
    }

    private void ReadRecord(LevelDatum? record)
    {
        currLevelData = record;
        currMission.Clear();
        if (record is not null) currMission.Add(new CollectItemDatum { type = CovertToItemType(record.mission), amount = record.misionTarget });
        GameStatisticsManager.goldEarn = 0;
        if (enemyManager is not null) enemyManager.levelData = record;
    }

    private void SpawnedMap(MapManager? map)
    {
        mapManager = map;
        if (enemyManager is not null) enemyManager.map = map;
        if (map is { } spawned) BattleSeams.EnemyEntryPoints = () => spawned.enemyEntryPos;
    }

    // The battle's own work on the spawned map: the squad's camera on, the boss camera off, both held inside the map.
    private void PlaceCameras(MapManager? map)
    {
        if (teamAllyCamera is not null) teamAllyCamera.gameObject.SetActive(true);
        if (bossSpawnCamera is not null) bossSpawnCamera.gameObject.SetActive(false);
        if (camConfiner is not null) SquadLibrary.Confine(camConfiner, map?.mapBounding);
        if (bossSpawnCamera?.GetComponent<CameraConfiner>() is { } bossConfiner) SquadLibrary.Confine(bossConfiner, map?.mapBounding);
        if (teamManager?.teamController is { } anchor) anchor.mapBounding = map?.mapBounding;
    }

    private IEnumerator SquadAtEntry(Vector3 entry)
    {
        if (teamManager is not null) yield return teamManager.YieldInitTeam(entry);
        if (teamAllyCamera is not null) teamAllyCamera.ForceCameraPosition(new Vector2(entry.X, entry.Y));
        Step();

        IsBuilt = true;
        DataManager.isLevelLoaded = true;
        Step();
    }

    private void Step() => SetupStep++;

    // The loading flow hears of it and ends the load with a message and home, never a battle that cannot be won.
    private static void Fail(string why)
    {
        Log.Error("[LevelManager] " + why);
        DataManager.levelSetupFailure = why;
    }

    // The first minion or boss of the level's line-ups that the monster catalogue does not hold, or null.
    private string? MissingMonster(LevelDatum record)
    {
        if (enemyManager is null) return null;
        var monsters = enemyManager.monsterDefinitionAsset;
        if (monsters is null) return "no monster catalogue";
        foreach (var m in record.crewLineup)
            if (monsters.GetDefinition(MonsterType.Minion, m) is null) return $"no minion of level {m}";
        foreach (var b in record.bossLineup)
            if (monsters.GetDefinition(MonsterType.Boss, b) is null) return $"no boss of level {b}";
        return null;
    }

    /// <summary>Where the squad enters: the map's entry point, else the level manager's own position.</summary>
    public Vector3 EntryPosition() => mapManager?.entryPos is { } e ? e.position : transform.position;

    private void PauseInGameController(object? payload)
    {
        if (payload is bool pause) PauseGame = pause;
    }

    /// <summary>Debug keys I (win) and O (lose), only with the developer flag and only from play.</summary>
    protected override void Update()
    {
        if (!DebugMode.IsDebugMode) return;
        if (Input.GetKeyDown(Key.I)) RequestWin();
        else if (Input.GetKeyDown(Key.O)) RequestLoss();
    }

    /// <summary>Wins the level when it is in play; false (and nothing happens) in any other state, so a result already reached stands.</summary>
    public static bool RequestWin()
    {
        if (GameStateManager.CurrentState != GameState.Play) return false;
        GameStateManager.WaitComplete();
        return true;
    }

    /// <summary>Loses the level when it is in play; false in any other state.</summary>
    public static bool RequestLoss()
    {
        if (GameStateManager.CurrentState != GameState.Play) return false;
        GameStateManager.WaitGameOver();
        return true;
    }

    /// <summary>A pick-up where an enemy died: 40 % a heal worth 1, else gold worth 10 to 19.</summary>
    public void OnSpawnItemOnMap(object? payload)
    {
        if (payload is not Vector3 at) return;
        InteractObjectBase? item;
        if (GameRandom.Range(0, 10) < HealDropsInTen)
        {
            var heal = hpItemPrefab ?? MapItemTemplates.Heal;
            item = ObjectPool.Spawn(heal, transform);
            item.Init(1);
        }
        else
        {
            var gold = goldItemPrefab ?? MapItemTemplates.Gold;
            item = ObjectPool.Spawn(gold, transform);
            item.Init(GameRandom.Range(10, 20));
        }
        item.transform.position = at;
    }

    /// <summary>Mission progress: takes the collected amount off the first entry of its type; an empty list wins the level.</summary>
    public void OnItemCollected(object? payload)
    {
        if (payload is not CollectItemDatum message) return;
        var entry = currMission.Find(m => m.type == message.type);
        if (entry is not null)
        {
            entry.amount -= message.amount;
            Log.Info($"[LevelManager] collected {message.type} x{message.amount}");
            this.PostEvent(EventID.OnMissionItemCollected, Math.Max(0, entry.amount));
            if (entry.amount <= 0)
            {
                entry.amount = 0;
                currMission.Remove(entry);
            }
        }
        if (currMission.Count == 0) RequestWin();
    }
}

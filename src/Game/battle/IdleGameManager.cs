using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Battle.Enemies;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Data.Roster;

namespace HordeSquad.Game.Battle;

/// <summary>
/// The home scene's squad: the map of the profile's current level with the formation standing on it,
/// kept in step with the roster while the player buys, merges and deletes units. No fight here: no
/// mission, no enemies, no camera work. The roster handlers exist from creation on, so a unit bought
/// while the map is still being set up reaches the squad manager at once.
/// </summary>
public sealed class IdleGameManager : Behaviour
{
    /// <summary>Where a newly bought unit appears, from the map's entry point, world units.</summary>
    public static readonly Vector3 IdleSpawnOffset = new(2.5f, -1.5f, 0f);

    private static readonly RunScoped<Holder> shared = new();

    /// <summary>The squad manager that stands the formation on the map.</summary>
    public AllyManager? teamManager;
    /// <summary>Kept for the layout; not used here.</summary>
    public EnemyManager? enemyManager;
    /// <summary>The map set up for the profile's level.</summary>
    public MapManager? mapManager;
    /// <summary>The level record of the profile's current level.</summary>
    public LevelDatum? currLevelData;

    private StateDelegate? onState;
    // Units bought before the squad stood up: they are already on their way in, so the set-up must not build them twice.
    private readonly List<AllyController> joinedEarly = new();
    private bool squadBuilt;
    private UnitDatumChange? onGenerated, onDeleted, onUpgraded;

    /// <summary>The live home manager, or null.</summary>
    public static IdleGameManager? instance => shared.Value.instance is { IsAlive: true } m ? m : null;

    /// <summary>The live home manager's squad manager, or null.</summary>
    public static AllyManager? AllyManager => instance?.teamManager;

    /// <summary>The live home manager's enemy manager, or null.</summary>
    public static EnemyManager? EnemyManager => instance?.enemyManager;

    /// <summary>The live home manager's map, or null.</summary>
    public static MapManager? MapManager => instance?.mapManager;

    /// <summary>The level catalogue.</summary>
    public static LevelDataAsset? levelDataAsset => DataManager.LevelAsset;

    /// <summary>
    /// A home squad under <paramref name="parent"/>: the manager and a squad manager without a camera
    /// (the home view keeps its own); the set-up starts on the first frame.
    /// </summary>
    public static IdleGameManager Build(Transform? parent)
    {
        var go = new GameObject(nameof(IdleGameManager));
        if (parent is not null) go.transform.SetParent(parent, false);
        go.SetActive(false);
        var manager = go.AddComponent<IdleGameManager>();
        manager.teamManager = SquadLibrary.Build(go.transform, null, withCamera: false);
        go.SetActive(true);
        return manager;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        shared.Value.instance = this;
        onState = OnGameStateChanged;
        onGenerated = OnNewUnitGenerated;
        onDeleted = OnTeamUnitDeleted;
        onUpgraded = OnTeamUnitUpgraded;
        GameStateManager.OnStateChanged += onState;
        TeamFormationDataAsset.NewUnitGenerated += onGenerated;
        TeamFormationDataAsset.UnitDeleted += onDeleted;
        TeamFormationDataAsset.UnitUpgraded += onUpgraded;
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(YieldInitLevelSample());

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        GameStateManager.OnStateChanged -= onState;
        TeamFormationDataAsset.NewUnitGenerated -= onGenerated;
        TeamFormationDataAsset.UnitDeleted -= onDeleted;
        TeamFormationDataAsset.UnitUpgraded -= onUpgraded;
        if (shared.Value.instance == this) shared.Value.instance = null;
    }

    /// <summary>Sets the home map up, one step per frame: level record, map, map configuration, then the squad at the entry.</summary>
    public IEnumerator YieldInitLevelSample()
    {
        var levelNumber = DataManager.UserData?.level ?? 1;
        var setup = new MapSetup
        {
            Owner = transform,
            LogTag = nameof(IdleGameManager),
            Levels = levelDataAsset,
            RecordRead = record => (currLevelData, mapManager) = (record, null),
            MapSpawned = map =>
            {
                // A level without a map still gets its squad: it stands at this object's own place.
                mapManager = map;
                if (map != null) map.transform.localPosition = Vector3.Zero;
            },
            SquadAtEntry = SquadAtEntry,
        };
        yield return setup.Run(levelNumber, mapManager);
    }

    private IEnumerator? SquadAtEntry(Vector3 entry)
    {
        if (teamManager == null) return null;
        if (teamManager.idleSpawnPos == null)
        {
            var spawn = new GameObject("Idle Spawn");
            spawn.transform.SetParent(transform, false);
            spawn.transform.position = entry + IdleSpawnOffset;
            teamManager.idleSpawnPos = spawn.transform;
        }
        return BuildSquad(teamManager, entry);
    }

    private IEnumerator BuildSquad(AllyManager team, Vector3 entry)
    {
        yield return team.YieldInitTeam(entry);
        squadBuilt = true;
        DropSecondCopies();
    }

    // The set-up reads the whole roster, a unit bought during it included: that second copy goes again.
    private void DropSecondCopies()
    {
        if (teamManager == null || joinedEarly.Count == 0) return;
        var copies = teamManager.units.FindAll(u => !joinedEarly.Contains(u) && joinedEarly.Exists(j => j.IsAlive && j.UnitID == u.UnitID));
        joinedEarly.Clear();
        foreach (var copy in copies)
        {
            teamManager.units.Remove(copy);
            ObjectPool.Recycle(copy.gameObject);
        }
        if (copies.Count > 0) teamManager.SetTeamUnitFormationPos(false);
    }

    // The home scene has no fight to follow: every state change leaves the squad as it is.
    private Task OnGameStateChanged(GameState current, GameState last, object? data) => Task.CompletedTask;

    private void OnNewUnitGenerated(UnitDatum datum)
    {
        if (teamManager == null) return;
        teamManager.InitUnitToJoinTeam(datum);
        if (squadBuilt) return;
        foreach (var unit in FindObjectsOfType<AllyController>())
            if (unit.UnitID == datum.id && !teamManager.units.Contains(unit)) joinedEarly.Add(unit);
    }

    private void OnTeamUnitDeleted(UnitDatum datum) => teamManager?.OnDeleteTeamUnitHandle(datum);

    private void OnTeamUnitUpgraded(UnitDatum datum) => teamManager?.OnTeamUnitUpgraded(datum);

    private sealed class Holder
    {
        public IdleGameManager? instance;
    }
}

using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Battle.Buffs;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Teleport;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Battle.Squad;

/// <summary>
/// Owns the squad of a scene: spawns it from the roster's formation, orders it by weapon type and hands
/// out the anchor's slots (unit 0 leads, the camera follows it), drops the dead and loses the level with
/// the last of them, runs the freeze and bomb-rain buffs and the teleport between pads, pauses and cheers
/// the whole squad, and in the home scene keeps the idle squad in step with the merge board.
/// </summary>
public sealed class AllyManager : Behaviour
{
    /// <summary>Error logged at creation without a bomb-rain shell.</summary>
    public const string NoBombError = "bombRaninPrefab is null";

    /// <summary>Seconds between units vanishing or reappearing in a teleport.</summary>
    public const float TeleportStep = 0.1f;

    /// <summary>Seconds after the last unit of a teleport step.</summary>
    public const float TeleportSettle = 0.15f;

    /// <summary>Seconds the anchor takes to cross to the destination pad.</summary>
    public const float TeleportFlight = 1f;

    /// <summary>Seconds (real time) before a bought or merged unit takes its slot in the home scene.</summary>
    public const float HomeJoinDelay = 1f;

    private static readonly RunScoped<Holder> current = new();

    private sealed class Holder
    {
        public AllyManager? manager;
    }

    [NonCloned] private readonly BusListeners listeners = new();
    [NonCloned] private StateDelegate? stateChanged;
    [NonCloned] private BombRain? rain;

    // The enemies a freeze walks: a copy (freezing one may change the squad's list), kept between freezes.
    [NonCloned] private readonly List<UnitControllerBase> freezing = new();

    /// <summary>The anchor; taken from the children when not set.</summary>
    public FormationController? teamController;

    /// <summary>The living squad in slot order.</summary>
    [NonCloned] public List<AllyController> units = new();

    /// <summary>The squad unit template.</summary>
    public AllyController? teamUnitPrefab;

    /// <summary>The bomb-rain shell.</summary>
    public BombRainBullet? bombRaninPrefab;

    /// <summary>The manager's transform: parent of its units and shells.</summary>
    [NonCloned] public Transform Tf = null!;

    /// <summary>Where a bought unit appears in the home scene.</summary>
    public Transform? idleSpawnPos;

    /// <summary>The camera rig that follows the leader; may be absent.</summary>
    public VirtualCamera? mainVirtualCam;

    /// <summary>The current manager, or null.</summary>
    public static AllyManager? Instance => current.Value.manager is { IsAlive: true } m ? m : null;

    /// <summary>The living squad in slot order.</summary>
    public List<AllyController> Units => units;

    /// <summary>The anchor's transform.</summary>
    public Transform? allyTeamTf => teamController?.Tf;

    /// <summary>The player's profile record.</summary>
    public UserData? user => DataManager.UserData;

    /// <summary>Shells dropped by the running or last bomb rain.</summary>
    public int ShellsDropped => rain?.ShellsDropped ?? 0;

    /// <summary>True while a teleport routine runs.</summary>
    public bool IsTeleporting { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        Tf = transform;
        current.Value.manager = this;
        teamController ??= GetComponentInChildren<FormationController>(true);
        if (bombRaninPrefab is null) Log.Error(NoBombError);
        listeners.Add(EventID.OnAllyUnitDead, OnAllyUnitDead);
        listeners.Add(EventID.OnBuffActive, OnBuffActive);
        listeners.Add(EventID.OnPlanePickTeam, _ => OnPlanePickTeam());
        stateChanged = (_, _, _) => Task.CompletedTask;
        GameStateManager.OnStateChanged += stateChanged;
        BattleSeams.StartTeleport = Teleport;
        BattleSeams.LeaderScreenPoint = LeaderScreenPoint;
        SquadLibrary.FillWeaponBullets(DataManager.WeaponAsset);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        listeners.RemoveAll();
        GameStateManager.OnStateChanged -= stateChanged;
        if (!ReferenceEquals(current.Value.manager, this)) return;
        current.Value.manager = null;
        BattleSeams.StartTeleport = null;
        BattleSeams.LeaderScreenPoint = null!;
    }

    /// <summary>Spawns the formation at <paramref name="entryPos"/>, one unit a frame, then lays out the slots.</summary>
    public IEnumerator YieldInitTeam(Vector3 entryPos)
    {
        if (teamController is not null) teamController.Tf.position = entryPos;
        var roster = DataManager.TeamFormationAsset?.FormationUnits ?? new List<UnitDatum>();
        foreach (var datum in roster)
        {
            if (InitUnitInFormation(datum) is { } unit) units.Add(unit);
            yield return new WaitForEndOfFrame();
        }
        SetTeamUnitFormationPos(true);
        yield return new WaitForEndOfFrame();
    }

    /// <summary>Spawns and activates the squad unit of <paramref name="datum"/>; null (logged) without a definition or template.</summary>
    public AllyController? InitUnitInFormation(UnitDatum datum)
    {
        var definition = DataManager.UnitDefinitionAsset?.GetDefinition(datum.wpType, datum.tier);
        var template = teamUnitPrefab ?? SquadLibrary.Unit();
        if (definition is null)
        {
            Log.Error($"[AllyManager] no unit definition for {datum.wpType} tier {datum.tier}");
            return null;
        }
        var unit = BattlePools.Spawn(template.gameObject, Tf, Vector3.Zero).GetComponent<AllyController>()!;
        unit.transform.position = teamController is not null ? teamController.Tf.position : Tf.position;
        unit.InitModel(datum.id ?? string.Empty, definition, false, true);
        return unit;
    }

    /// <summary>
    /// Orders the squad by weapon type (a stable sort: equal types keep their order) and gives unit i slot i;
    /// the camera follows the leader. An empty squad is left alone and the camera keeps its last target.
    /// </summary>
    public void SetTeamUnitFormationPos(bool forceTeleport)
    {
        units.RemoveAll(u => u is null || !u.IsAlive);
        if (units.Count == 0 || teamController is null) return;
        var sorted = units.OrderBy(u => (int)(u.Definition?.wpType ?? 0)).ToList();
        units.Clear();
        units.AddRange(sorted);
        var slots = teamController.GetFormationDesTFs(units.Count);
        for (var i = 0; i < units.Count; i++) units[i].SetFormationPositionTF(slots[i], i, forceTeleport);
        if (mainVirtualCam is not null && mainVirtualCam.IsAlive) mainVirtualCam.Follow = units[0].Tf;
    }

    /// <summary>Adds <paramref name="newUnit"/> to the squad and re-forms it.</summary>
    public void AddUnitToTeam(AllyController newUnit)
    {
        if (!units.Contains(newUnit)) units.Add(newUnit);
        SetTeamUnitFormationPos(false);
    }

    // A failure in here must not reach the event bus (it would stop the other listeners), but is logged.
    private void OnAllyUnitDead(object? obj)
    {
        try
        {
            var id = obj as string;
            var dead = units.Find(u => u.UnitID == id);
            if (dead is not null) units.Remove(dead);
            if (units.Count > 0) SetTeamUnitFormationPos(false);
            // Only a squad in play can lose: after the level is won, the last fall changes nothing.
            else if (GameStateManager.CurrentState == GameState.Play) GameStateManager.WaitGameOver();
        }
        catch (Exception e)
        {
            Log.Error($"[AllyManager] unit death '{obj}' failed: {e.Message}", e);
        }
    }

    private void OnBuffActive(object? obj)
    {
        if (obj is not MessageBuff buff) return;
        if (buff.eventID == EventID.OnBuffFreeze) Freeze();
        else if (buff.eventID == EventID.OnBuffBombRain) StartBombRain();
    }

    /// <summary>The freeze buff: the area effect at the anchor, every living enemy in its circle frozen.</summary>
    public void Freeze()
    {
        if (teamController is null) return;
        EffectManager.ShowFreezeAreaFx(new Vector2(teamController.Tf.position.X, teamController.Tf.position.Y));
        freezing.Clear();
        freezing.AddRange(teamController.Enemies.Items);
        for (var i = 0; i < freezing.Count; i++)
            if (freezing[i] is { IsAlive: true, IsDead: false } e) e.OnFreezeHandle();
        freezing.Clear();
    }

    /// <summary>Starts the bomb rain (replacing one under way): each volley round a living enemy in the anchor's circle, else round the anchor; nothing without a shell template.</summary>
    public void StartBombRain()
    {
        if (bombRaninPrefab is null || teamController is null) return;
        rain ??= gameObject.GetComponent<BombRain>() ?? gameObject.AddComponent<BombRain>();
        var anchor = teamController;
        rain.StartRain(bombRaninPrefab, () => anchor.Enemies.DrawLiving() is { } e ? Flat(e.Tf.position) : null, () => Flat(anchor.Tf.position));
    }

    /// <summary>Starts the teleport routine to <paramref name="desPoint"/>.</summary>
    public void Teleport(TeleportPoint desPoint) => StartCoroutine(YieldTeleport(desPoint));

    /// <summary>
    /// The squad vanishes unit by unit, the anchor flies to the pad, and the squad reappears on its slots.
    /// Walks a copy of the squad, so a unit dying on the way changes nothing but is skipped.
    /// </summary>
    public IEnumerator YieldTeleport(TeleportPoint desPoint)
    {
        if (teamController is null || desPoint is null) yield break;
        IsTeleporting = true;
        teamController.CanMove = false;
        desPoint.SetActive(false);
        var squad = units.ToList();
        foreach (var u in squad) u.SetActiveCollider(false);
        yield return new WaitForEndOfFrame();
        var step = new WaitForSeconds(TeleportStep);
        for (var i = 0; i < squad.Count; i++)
        {
            if (squad[i] is { IsAlive: true, IsDead: false } u) u.TeleportIn();
            if (i < squad.Count - 1) yield return step;
        }
        yield return new WaitForSeconds(TeleportSettle);
        var to = desPoint.transform.position + new Vector3(desPoint.CenterOffset, 0f);
        yield return teamController.Tf.TweenMove(new Vector3(to.X, to.Y, 0f), TeleportFlight).WaitForCompletion();
        if (teamController.Body is not null) teamController.Body.position = new Vector2(to.X, to.Y);
        for (var i = 0; i < squad.Count; i++)
        {
            if (squad[i] is { IsAlive: true, IsDead: false } u) u.TeleportOut();
            if (i < squad.Count - 1) yield return step;
        }
        yield return new WaitForSeconds(TeleportSettle);
        teamController.StoreCanMove();
        desPoint.SetActive(true);
        IsTeleporting = false;
    }

    /// <summary>Pause or resume for every unit.</summary>
    public void OnGamePauseHandle(bool isPause)
    {
        foreach (var u in units.ToList()) u.OnPause(isPause);
    }

    /// <summary>The level is won: every unit cheers.</summary>
    public void OnGameWinHandle()
    {
        foreach (var u in units.ToList()) u.OnWinHandle();
    }

    private void OnPlanePickTeam()
    {
        foreach (var u in units) u.gameObject.SetActive(false);
    }

    /// <summary>Home scene: a bought unit appears at the spawn point and takes its slot a second later.</summary>
    public void InitUnitToJoinTeam(UnitDatum datum)
    {
        var unit = InitUnitInFormation(datum);
        if (unit is null) return;
        if (idleSpawnPos is not null) unit.transform.position = idleSpawnPos.position;
        unit.moveAI?.Teleport(Flat(unit.transform.position), true);
        unit.ShowPuzzleFX();
        Runtime.Current.Delayed.Call(() => { if (unit.IsAlive) AddUnitToTeam(unit); }, HomeJoinDelay, realtime: true, owner: this);
    }

    /// <summary>Home scene: a unit left the board; it goes at once, the others keep their slots.</summary>
    public void OnDeleteTeamUnitHandle(UnitDatum datum)
    {
        var unit = units.Find(u => u.UnitID == datum.id);
        if (unit is null) return;
        units.Remove(unit);
        ObjectPool.Recycle(unit.gameObject);
    }

    /// <summary>Home scene: a unit was merged up; it is rebuilt at its new type and tier and re-formed a second later.</summary>
    public void OnTeamUnitUpgraded(UnitDatum datum)
    {
        var unit = units.Find(u => u.UnitID == datum.id);
        var definition = DataManager.UnitDefinitionAsset?.GetDefinition(datum.wpType, datum.tier);
        if (unit is null || definition is null) return;
        unit.ShowPuzzleFX();
        unit.InitModel(datum.id ?? string.Empty, definition, false, true);
        Runtime.Current.Delayed.Call(() => SetTeamUnitFormationPos(false), HomeJoinDelay, realtime: true, owner: this);
    }

    /// <summary>Debug: the freeze without a buff.</summary>
    public void TestFreeze() => Freeze();

    /// <summary>Debug: the bomb rain without a buff.</summary>
    public void TestBombRain() => StartBombRain();

    /// <summary>Waiting units on the map's mission points, one a frame (nothing starts this in play).</summary>
    public IEnumerator YieldInitWaitingUnits(int amount, IReadOnlyList<Transform> missionPoints)
    {
        var weapons = DataManager.WeaponAsset;
        for (var i = 0; i < amount && i < missionPoints.Count && weapons is { list.Count: > 0 }; i++)
        {
            var datum = new UnitDatum { id = Guid.NewGuid().ToString(), wpType = weapons.GetRandomWeaponType(), tier = GameRandom.Range(1, 4) };
            var definition = DataManager.UnitDefinitionAsset?.GetDefinition(datum.wpType, datum.tier);
            if (definition is not null)
            {
                var unit = BattlePools.Spawn((teamUnitPrefab ?? SquadLibrary.Unit()).gameObject, Tf, Vector3.Zero).GetComponent<AllyController>()!;
                unit.transform.position = missionPoints[i].position;
                unit.InitModel(datum.id, definition, true, true);
            }
            yield return new WaitForEndOfFrame();
        }
    }

    private Vector2? LeaderScreenPoint()
    {
        if (units.Count == 0 || units[0] is not { IsAlive: true } leader || Camera.main is not { } cam) return null;
        var s = cam.WorldToScreenPoint(leader.Tf.position);
        return new Vector2(s.X, s.Y);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

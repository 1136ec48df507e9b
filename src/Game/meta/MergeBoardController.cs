using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Roster;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The merge board: the whole unit roster standing on a grid of tiles in world space under the board's
/// own camera. The roster is the only truth; every board operation changes the roster first and the
/// tiles follow. Dragging and merging, sorting and unlocking, and the walk-off to battle live in the
/// other parts of this class.
/// </summary>
public sealed partial class MergeBoardController : Behaviour
{
    /// <summary>Number of tiles when no configuration is loaded.</summary>
    public const int DefaultTiles = GameConfig.DefaultMaxTeamUnit;

    private static readonly RunScoped<Holder> holder = new();

    /// <summary>The board's own transform; a dragged model hangs under it.</summary>
    public Transform? tf;
    /// <summary>The tiles in index order.</summary>
    public List<MergeTile> unitsOnGrid = new();
    /// <summary>Parent of the tiles; its world position is the grid's top-left origin.</summary>
    public Transform? unitContainer;
    /// <summary>The template every tile is spawned from.</summary>
    public MergeTile? unitPrefabs;
    /// <summary>Columns of the grid.</summary>
    public int xDim = 4;
    /// <summary>Declared rows; the layout does not use it (rows follow from the tile count).</summary>
    public int yDim = 4;
    /// <summary>Gap between tiles and margin from the origin, world units.</summary>
    public float cellDistance;
    /// <summary>Tile width, world units.</summary>
    public float cellwidth;
    /// <summary>Tile height, world units.</summary>
    public float cellheight;
    /// <summary>Leftward shift of each successive row, world units (a slanted grid).</summary>
    public float deltaX = 0.75f;
    /// <summary>The tile offered for unlocking, or null.</summary>
    public MergeTile? lockTile;
    /// <summary>Turns the pointer's screen position into world space.</summary>
    public Camera? cam;
    /// <summary>Speed of the units walking off to battle, world units per second.</summary>
    public float unitMoveSpeed = 20f;
    /// <summary>The unit selected on the board, or null.</summary>
    public UnitDatum? selectedUnit;
    /// <summary>The unit being dragged, or null.</summary>
    public UnitDatum? dragingUnitDatum;
    /// <summary>The model being dragged (kept after the drag until the next one).</summary>
    public AllyController? dragingUnitController;
    /// <summary>Cleared with the drag state; nothing sets it.</summary>
    public bool dragStarted;
    /// <summary>Last world position of the pointer while dragging (zero when no drag).</summary>
    public Vector2 dragTouchPos;
    /// <summary>Game time at which the drag began, seconds.</summary>
    public float beginDragTime;
    /// <summary>A board routine (build, sort, auto-merge, walk-off) is running.</summary>
    public bool isBusy;
    /// <summary>The pick-up plane of the walk-off.</summary>
    public Transform? planeTf;
    /// <summary>The gathering point of the walk-off.</summary>
    public Transform? concentrateTf;
    /// <summary>The tutorial's pointing hand.</summary>
    public Transform? tutHandTf;
    /// <summary>Speed of the tutorial hand, world units per second.</summary>
    public float objMoveSpeed = 5f;
    /// <summary>The tutorial hand's running routine, or null.</summary>
    public Coroutine? tutMergeCoroutine;

    private StateDelegate? onState;
    private UnitDatumChange? onGenerated, onDeleted, onUpgraded;
    private Action<object?>? onSelect, onSelectNone, onBeginDrag, onUnlocked, onHand, onNewGame;

    /// <summary>The live board, or null.</summary>
    public static MergeBoardController? Instance => holder.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>A board routine is running; a change posts <see cref="EventID.OnMergeBoardBusy"/> with the new value.</summary>
    public bool IsBusy
    {
        get => isBusy;
        set
        {
            if (isBusy == value) return;
            isBusy = value;
            this.PostEvent(EventID.OnMergeBoardBusy, value);
        }
    }

    /// <summary>A unit is selected.</summary>
    public bool IsSelectedUnit => selectedUnit is not null;

    /// <summary>The selected unit, or null.</summary>
    public UnitDatum? SelectedUnit => selectedUnit;

    /// <summary>A drag is in progress (until a dropped unit has arrived).</summary>
    public bool IsDragingUnit => dragingUnitDatum is not null;

    /// <summary>Columns of the grid.</summary>
    public int XDim => xDim;

    /// <summary>Declared rows.</summary>
    public int YDim => yDim;

    /// <summary>The tiles without a unit, locked ones included.</summary>
    public List<MergeTile> emptyCellsList => unitsOnGrid.FindAll(t => t.isEmpty);

    private static TeamFormationDataAsset? Roster => DataManager.TeamFormationAsset;

    private static int TutStep => DataManager.UserData?.tutStep ?? 0;

    private static int TileCount => DataManager.GameConfig?.MaxTeamUnit ?? DefaultTiles;

    /// <summary>World position of tile <paramref name="boardindex"/>: rows of <see cref="xDim"/> from the container's top-left, each row shifted left by <see cref="deltaX"/>; z 0.</summary>
    public Vector3 GetWorldPosition(int boardindex)
    {
        var col = boardindex % xDim;
        var row = boardindex / xDim;
        var o = unitContainer?.position ?? transform.position;
        var d = cellDistance;
        var x = o.X + d + cellwidth / 2f + (d + cellwidth) * col - deltaX * row;
        var y = o.Y - d - cellheight / 2f - (d + cellheight) * row;
        return new Vector3(x, y, 0f);
    }

    /// <summary>Local scale of a tile on row <paramref name="row"/>: lower rows draw larger.</summary>
    public static float RowScale(int row) => 1f + 0.02f * row;

    /// <inheritdoc />
    protected override void Awake()
    {
        holder.Value.instance = this;
        tf = transform;
        onState = OnGameStateChanged;
        GameStateManager.OnStateChanged += onState;
        isBusy = false;
        onGenerated = FetchTileModel;
        onDeleted = OnTeamUnitDeleted;
        onUpgraded = FetchTileModel;
        onSelect = OnSelectMergeUnitHandler;
        onSelectNone = OnSelectNoneUnitHandler;
        onBeginDrag = d => OnBeginDragInUnitHandler(d as UnitDatum);
        onUnlocked = _ => OnNewTileUnlocked();
        onHand = OnShowMergeTue;
        onNewGame = StartNewGameTransition;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        walkOffStarted = false;
        StartCoroutine(YieldBuildBoard());
        if (tutHandTf != null) tutHandTf.gameObject.SetActive(false);
        TeamFormationDataAsset.NewUnitGenerated += onGenerated;
        TeamFormationDataAsset.UnitDeleted += onDeleted;
        TeamFormationDataAsset.UnitUpgraded += onUpgraded;
        this.RegisterListener(EventID.OnSelectMergeUnit, onSelect!, DispatcherType.Early);
        this.RegisterListener(EventID.OnSelectNoneUnitUI, onSelectNone!, DispatcherType.Early);
        this.RegisterListener(EventID.OnBeginDragInUnit, onBeginDrag!);
        this.RegisterListener(EventID.OnNewTeamSlotUnlocked, onUnlocked!);
        this.RegisterListener(EventID.OnshowTutMergeHand, onHand!);
        this.RegisterListener(EventID.OnPrepairNewGame, onNewGame!);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        TeamFormationDataAsset.NewUnitGenerated -= onGenerated;
        TeamFormationDataAsset.UnitDeleted -= onDeleted;
        TeamFormationDataAsset.UnitUpgraded -= onUpgraded;
        if (!EventDispatcher.HasInstance || EventDispatcher.Instance is not { } bus) return;
        bus.RemoveListener((int)EventID.OnSelectMergeUnit, onSelect);
        bus.RemoveListener((int)EventID.OnSelectNoneUnitUI, onSelectNone);
        bus.RemoveListener((int)EventID.OnBeginDragInUnit, onBeginDrag);
        bus.RemoveListener((int)EventID.OnNewTeamSlotUnlocked, onUnlocked);
        bus.RemoveListener((int)EventID.OnshowTutMergeHand, onHand);
        bus.RemoveListener((int)EventID.OnPrepairNewGame, onNewGame);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        GameStateManager.OnStateChanged -= onState;
        StopHand();
        if (holder.Value.instance == this) holder.Value.instance = null;
    }

    // The board follows no state: the merge screen and the scene flow drive it.
    private Task OnGameStateChanged(GameState current, GameState last, object? data) => Task.CompletedTask;

    /// <summary>
    /// Builds the tiles one per frame from the roster: unlocked tiles with their units, the offered
    /// tile, then the locked ones. The board is busy meanwhile, so nothing touches a tile not built yet.
    /// </summary>
    public IEnumerator YieldBuildBoard()
    {
        IsBusy = true;
        // Tiles of an earlier enabling go back to the pool first, so a second build does not stack tiles.
        foreach (var old in unitsOnGrid)
            if (old != null && old.IsAlive) old.Recycle();
        unitsOnGrid.Clear();
        lockTile = null;
        // The first tile waits a frame: models spawned while the scene is still waking would miss their own wake-up.
        yield return null;
        var count = TileCount;
        for (var i = 0; i < count; i++)
        {
            if (unitPrefabs == null) break;
            var tile = ObjectPool.Spawn(unitPrefabs, unitContainer ?? transform);
            tile.transform.position = GetWorldPosition(i);
            var s = RowScale(i / Math.Max(1, xDim));
            tile.transform.localScale = new Vector3(s, s, s);
            unitsOnGrid.Add(tile);
            InitTile(tile, i);
            yield return null;
        }
        selectedUnit = null;
        IsBusy = false;
        this.PostEvent(EventID.OnUpdateMergeUI);
    }

    private void InitTile(MergeTile tile, int index)
    {
        var slots = DataManager.UserData?.currTeamSlot ?? 0;
        if (index < slots) tile.InitModelAndIndex(index, Roster?.GetUnitByFormationIndex(index));
        else if (index == slots)
        {
            tile.tileIndex = index;
            tile.InitCanUnlockSlot(GetUnlockSlotPrice());
            lockTile = tile;
        }
        else
        {
            tile.tileIndex = index;
            tile.InitLockStatble();
        }
    }

    /// <summary>The tile of index <paramref name="index"/> when it is built, else null.</summary>
    public MergeTile? TileAt(int index) => index >= 0 && index < unitsOnGrid.Count ? unitsOnGrid[index] : null;

    /// <summary>A bought or upgraded unit: its tile shows it again (a tile not built yet reads the roster when it is).</summary>
    public void FetchTileModel(UnitDatum unit) => TileAt(unit.formationIndex)?.InitModelAndIndex(unit.formationIndex, unit);

    /// <summary>A deleted unit: its tile empties (the model goes back to the pool) and the selection clears.</summary>
    public void OnTeamUnitDeleted(UnitDatum unit)
    {
        TileAt(unit.formationIndex)?.InitModel(null);
        this.PostEvent(EventID.OnSelectNoneUnitUI);
    }

    private void OnSelectMergeUnitHandler(object? data)
    {
        if (TutStep < 2 || Refusing) return;
        selectedUnit = data as UnitDatum;
        this.PostEvent(EventID.OnUpdateMergeUI);
    }

    private void OnSelectNoneUnitHandler(object? data)
    {
        selectedUnit = null;
        this.PostEvent(EventID.OnUpdateMergeUI);
    }

    private sealed class Holder
    {
        public MergeBoardController? instance;
    }
}

using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Events;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Meta;

/// <summary>
/// One tile of the merge board: occupied, empty, offered for unlock or locked. It shows its unit as the
/// live ally model with the weapon badge, tier number and stars, and takes clicks and drags through its
/// collider. The badges are world sprites and texts, since the board lives in world space.
/// </summary>
public partial class MergeTile : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>Where the unit model stands; its world position is the tile's drop point.</summary>
    public Transform? modelContainer;
    /// <summary>Background of the weapon badge.</summary>
    public SpriteRenderer? wpBackground;
    /// <summary>Badge backgrounds, chosen by attack class.</summary>
    public List<Sprite> bgSprites = new();
    /// <summary>Weapon icon.</summary>
    public SpriteRenderer? wpIcon;
    /// <summary>The tier number.</summary>
    public TextRenderer? tierText;
    /// <summary>Footer strip under the badge.</summary>
    public SpriteRenderer? footerStarImg;
    /// <summary>Footer sprites, chosen by attack class.</summary>
    public List<Sprite> footerSprs = new();
    /// <summary>Tier stars; star i shows when i is below the tier.</summary>
    public SpriteRenderer[] stars = Array.Empty<SpriteRenderer>();
    /// <summary>Flash played on the tile that receives a merge.</summary>
    public GameObject? muzzleFX;
    /// <summary>The tile's delete button.</summary>
    public TileDeleteBtn? deleteBtn;
    /// <summary>Badge: unlock by rewarded ad.</summary>
    public GameObject? adsUnlock;
    /// <summary>Badge: unlock by coins.</summary>
    public GameObject? coinUnlock;
    /// <summary>Unlock price label.</summary>
    public TextRenderer? priceSlotTxt;
    /// <summary>Padlock of a tile that cannot be unlocked yet.</summary>
    public GameObject? lockObj;
    /// <summary>The tile's floor.</summary>
    public GameObject? plane;
    /// <summary>Floor colour.</summary>
    public SpriteRenderer? planeSr;
    /// <summary>Floor colour of an ordinary tile.</summary>
    public Color planeNormalColor = Color.white;
    /// <summary>Floor colour of the selected tile.</summary>
    public Color planeSelectedColor = Color.white;
    /// <summary>Floor colour of a tile that could merge with the selected or dragged unit.</summary>
    public Color planeHintColor = Color.white;
    /// <summary>Floor colour of the tile offered for unlock.</summary>
    public Color planeCanunlockColor = Color.white;
    /// <summary>Floor outline.</summary>
    public SpriteRenderer? planeOutline;
    /// <summary>Outline colour of an ordinary tile.</summary>
    public Color outlineNormalColor = Color.white;
    /// <summary>Outline colour of the selected tile.</summary>
    public Color outlineSelectedColor = Color.white;
    /// <summary>Outline colour of the tile offered for unlock.</summary>
    public Color outlineCanUnlockColor = Color.white;
    /// <summary>The model standing on the tile, or null.</summary>
    public AllyController? unitController;
    /// <summary>The tile's own transform, cached when created.</summary>
    public Transform? Tf;
    /// <summary>The unit standing on the tile, or null.</summary>
    public UnitDatum? currUnitDatum;
    /// <summary>That unit's catalogue definition, or null.</summary>
    public UnitDefinition? currDefinition;
    /// <summary>No unit on the tile (also true for locked tiles).</summary>
    public bool isEmpty = true;
    /// <summary>The tile's unit is selected.</summary>
    public bool isSelected;
    /// <summary>The tile's index.</summary>
    public int tileIndex;
    /// <summary>The tile's unit could merge with the selected or dragged unit.</summary>
    public bool isHintToMerge;
    /// <summary>Tag of an unlocked tile.</summary>
    public string normalTag = MergeBoardController.TileTag;
    /// <summary>Tag of a locked tile (never a drop target).</summary>
    public string lockTag = "LockTile";
    /// <summary>The tile is locked.</summary>
    public bool isLockedSlot;
    /// <summary>The tile is the one offered for unlocking.</summary>
    public bool canUnlock;
    /// <summary>The player's coins cover the unlock price.</summary>
    public bool hasCoin;
    /// <summary>Unlock price, coins.</summary>
    public int _priceUnlockSlot;
    /// <summary>Id of the unit last placed by initialisation, or the empty string.</summary>
    public string currId = string.Empty;
    /// <summary>The template of the tile's models (the profile's ally template, else the squad's, when not set).</summary>
    public AllyController? modelTemplate;

    private Action<object?>? onSelect, onUnselect;
    private Action<int, int>? onCoin;

    private static UserData? User => DataManager.UserData;

    /// <inheritdoc />
    protected override void Awake()
    {
        Tf = transform;
        SetActiveMuzzleFx(false);
        onSelect = OnSelectMergeUnit;
        onUnselect = _ => OnUnSelectAll();
        onCoin = OnCoinChange;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        this.RegisterListener(EventID.OnSelectMergeUnit, onSelect!, DispatcherType.Early);
        this.RegisterListener(EventID.OnSelectNoneUnitUI, onUnselect!);
        this.RegisterListener(EventID.OnStopDragInUnit, onUnselect!);
        UserData.OnCoinChanged += onCoin;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UserData.OnCoinChanged -= onCoin;
        if (!EventDispatcher.HasInstance || EventDispatcher.Instance is not { } bus) return;
        bus.RemoveListener((int)EventID.OnSelectMergeUnit, onSelect);
        bus.RemoveListener((int)EventID.OnSelectNoneUnitUI, onUnselect);
        bus.RemoveListener((int)EventID.OnStopDragInUnit, onUnselect);
    }

    /// <summary>A click: an occupied tile selects its unit; a locked tile may be unlocked; an empty one does nothing.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (isLockedSlot)
        {
            OnLockedTileClicked();
            return;
        }
        if (!isEmpty && currUnitDatum is not null) this.PostEvent(EventID.OnSelectMergeUnit, currUnitDatum);
    }

    /// <summary>A drag begins: the board hears which unit (none for an empty or locked tile).</summary>
    public virtual void OnBeginDrag(PointerEventData eventData) =>
        this.PostEvent(EventID.OnBeginDragInUnit, isEmpty ? null : currUnitDatum);

    /// <summary>Nothing: the board moves the model itself.</summary>
    public virtual void OnDrag(PointerEventData eventData)
    {
    }

    /// <summary>Makes the tile tile <paramref name="index"/> holding <paramref name="unit"/> (empty when null).</summary>
    public virtual void InitModelAndIndex(int index, UnitDatum? unit)
    {
        tileIndex = index;
        currDefinition = null;
        currUnitDatum = unit;
        isSelected = isHintToMerge = isLockedSlot = canUnlock = false;
        unlockTaken = unlockPending = false;
        isEmpty = unit is null;
        currId = unit?.id ?? string.Empty;
        deleteBtn?.gameObject.SetActive(false);
        gameObject.tag = normalTag;
        ResetModelView();
        FetchUI();
        FetchTileColor();
    }

    /// <summary>Same as <see cref="InitModelAndIndex"/> on the tile's own index.</summary>
    public virtual void InitModel(UnitDatum? unit) => InitModelAndIndex(tileIndex, unit);

    /// <summary>Makes the tile the one offered for unlocking at <paramref name="price"/> coins.</summary>
    public void InitCanUnlockSlot(int price)
    {
        gameObject.tag = lockTag;
        isLockedSlot = canUnlock = isEmpty = true;
        isSelected = false;
        unlockTaken = unlockPending = false;
        currUnitDatum = null;
        _priceUnlockSlot = price;
        hasCoin = (User?.totalCoin ?? 0) >= price;
        if (priceSlotTxt != null) priceSlotTxt.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        FetchUI();
        FetchTileColor();
    }

    /// <summary>Makes the tile a locked one that cannot be unlocked yet.</summary>
    public void InitLockStatble()
    {
        isLockedSlot = isEmpty = true;
        canUnlock = isSelected = false;
        currUnitDatum = null;
        gameObject.tag = lockTag;
        FetchUI();
        FetchTileColor();
    }

    /// <summary>Places a model that arrived by a move, with its unit (colours stay as they are).</summary>
    public void SetNewModelView(UnitDatum unit, AllyController? model)
    {
        currUnitDatum = unit;
        unitController = model;
        if (model != null)
        {
            model.transform.SetParent(modelContainer ?? transform, false);
            model.transform.localPosition = System.Numerics.Vector3.Zero;
        }
        currDefinition = DataManager.UnitDefinitionAsset?.GetDefinition(unit.wpType, unit.tier);
        isEmpty = false;
        FetchUI();
    }

    /// <summary>Takes the model and unit off the tile without touching the model.</summary>
    public void PickupModel()
    {
        unitController = null;
        currUnitDatum = null;
        currDefinition = null;
        isEmpty = true;
        FetchUI();
    }

    /// <summary>Turns the merge flash on or off.</summary>
    public void SetActiveMuzzleFx(bool on)
    {
        if (muzzleFX != null) muzzleFX.SetActive(on);
    }

    /// <summary>Returns the tile and its model to the pool (a board built again starts from fresh tiles).</summary>
    public void Recycle()
    {
        if (unitController != null) ObjectPool.Recycle(unitController.gameObject);
        unitController = null;
        ObjectPool.Recycle(gameObject);
    }

    /// <summary>Selection, early: an unlocked occupied tile toggles its own selection and lights up when it could merge.</summary>
    private void OnSelectMergeUnit(object? data)
    {
        if (isLockedSlot || isEmpty || (User?.tutStep ?? 0) <= 2 || data is not UnitDatum unit || currUnitDatum is null) return;
        isSelected = string.Equals(currUnitDatum.id, unit.id, StringComparison.Ordinal) && !isSelected;
        isHintToMerge = SameKind(currUnitDatum, unit) && !isSelected;
        FetchTileColor();
    }

    /// <summary>Drops selection and hint (a locked tile ignores it).</summary>
    public virtual void OnUnSelectAll()
    {
        if (isLockedSlot) return;
        isSelected = isHintToMerge = false;
        FetchUI();
        FetchTileColor();
    }

    private void OnCoinChange(int change, int current)
    {
        if (!canUnlock) return;
        FetchUI();
        FetchTileColor();
    }

    private static bool SameKind(UnitDatum a, UnitDatum b) => a.wpType == b.wpType && a.tier == b.tier;
}

using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.Meta.Slots;

/// <summary>A flat view of one roster unit on the merge screen: icon, background, frame and tier stars, with its formation buttons.</summary>
public partial class UIMergeUnit : Behaviour
{
    /// <summary>The unit's thumbnail.</summary>
    public Image? avatar;
    /// <summary>Selection tick.</summary>
    public Image? Selectedtick;
    /// <summary>Tier stars; star i shows when i &lt; tier.</summary>
    public Image[] stars = Array.Empty<Image>();
    /// <summary>Merge flash.</summary>
    public GameObject? mergeSuccesFx;
    /// <summary>Background by weapon type.</summary>
    public Image? bg;
    /// <summary>Footer strip.</summary>
    public Image? footerStarImg;
    /// <summary>Frame by tier.</summary>
    public Image? frameImg;
    /// <summary>Adds the unit to the formation.</summary>
    public Button? AddToFormationBtn;
    /// <summary>Takes the unit out of the formation.</summary>
    public Button? RemoveFromFormationBtn;
    /// <summary>Mark shown while the unit is in the formation.</summary>
    public GameObject? inFormationNoticeOb;
    /// <summary>Mark shown on the grid view of the unit picked in the strip.</summary>
    public GameObject? relativeFormationUnitOb;
    /// <summary>The unit shown.</summary>
    public UnitDatum? currUnitDatum;
    /// <summary>Its definition.</summary>
    public UnitDefinition? currDefinition;
    /// <summary>No unit shown.</summary>
    public bool isEmpty = true;
    /// <summary>Own rectangle.</summary>
    public RectTransform? Rect;
    /// <summary>Own transform.</summary>
    public Transform? Tf;
    /// <summary>Selected.</summary>
    public bool isSelected;
    /// <summary>Backgrounds, cycled by weapon type.</summary>
    public List<Sprite> bgSprites = new();
    /// <summary>Footers, by attack class (ranged first).</summary>
    public List<Sprite> footerSprs = new();
    /// <summary>The unit's id, or "".</summary>
    public string currId = string.Empty;

    /// <summary>Largest formation.</summary>
    public const int FormationSize = 5;

    private Action<object?>? onSelect, onNone, onStripSelect, onStripNone;

    /// <inheritdoc />
    protected override void Awake()
    {
        Rect = GetComponent<RectTransform>();
        Tf = transform;
        mergeSuccesFx?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnEnable() => RegisterViewListeners();

    /// <inheritdoc />
    protected override void OnDisable() => RemoveViewListeners();

    /// <summary>Hears the selection events of its kind (a grid view hears board and strip selection).</summary>
    protected virtual void RegisterViewListeners()
    {
        onSelect ??= d => { if (d is UnitDatum u) OnUiUnitSelectd(u); };
        onNone ??= OnUnSelectAll;
        onStripSelect ??= d => { if (!isEmpty && d is UnitDatum u && u.id == currId) relativeFormationUnitOb?.SetActive(true); };
        onStripNone ??= _ => { if (!isEmpty) relativeFormationUnitOb?.SetActive(false); };
        this.RegisterListener(EventID.OnSelectMergeUnit, onSelect, DispatcherType.Normal);
        this.RegisterListener(EventID.OnSelectNoneUnitUI, onNone, DispatcherType.Normal);
        this.RegisterListener(EventID.OnFormationUnitSelected, onStripSelect, DispatcherType.Normal);
        this.RegisterListener(EventID.OnUnselectedAllFormationItem, onStripNone, DispatcherType.Normal);
    }

    /// <summary>Stops hearing what <see cref="RegisterViewListeners"/> registered.</summary>
    protected virtual void RemoveViewListeners()
    {
        if (!EventDispatcher.HasInstance || EventDispatcher.Instance is not { } bus) return;
        bus.RemoveListener((int)EventID.OnSelectMergeUnit, onSelect);
        bus.RemoveListener((int)EventID.OnSelectNoneUnitUI, onNone);
        bus.RemoveListener((int)EventID.OnFormationUnitSelected, onStripSelect);
        bus.RemoveListener((int)EventID.OnUnselectedAllFormationItem, onStripNone);
    }

    /// <summary>Shows <paramref name="unit"/>, or nothing when null.</summary>
    public virtual void Init(UnitDatum? unit)
    {
        currDefinition = null;
        currUnitDatum = unit;
        isSelected = false;
        isEmpty = unit is null;
        currId = unit?.id ?? string.Empty;
        Selectedtick?.gameObject.SetActive(false);
        relativeFormationUnitOb?.SetActive(false);
        FetchView();
    }

    /// <summary>Draws the unit: avatar, background, footer, frame, stars and formation buttons.</summary>
    public void FetchView()
    {
        avatar?.gameObject.SetActive(!isEmpty);
        Selectedtick?.gameObject.SetActive(isSelected);
        if (!isEmpty && currUnitDatum is { } unit)
        {
            currDefinition = DataManager.UnitDefinitionAsset?.GetDefinition(unit.wpType, unit.tier);
            if (currDefinition is null)
            {
                Log.Error($"Not Found unit definition with type = {unit.wpType}, tier = {unit.tier}");
                return;
            }
            if (bg is not null && bgSprites.Count > 0) bg.sprite = bgSprites[MergetUnitDefinitionAsset.CycleIndex((int)unit.wpType, bgSprites.Count)];
            // The footer follows the attack class, as the board's tiles colour their badges.
            if (footerStarImg is not null && footerSprs.Count > 0) footerStarImg.sprite = footerSprs[unit.atkType == AttackType.Range ? 0 : footerSprs.Count - 1];
            if (frameImg is not null) frameImg.sprite = DataManager.UnitDefinitionAsset?.GetFrameByTier(unit.tier);
        }
        bg?.gameObject.SetActive(!isEmpty);
        frameImg?.gameObject.SetActive(!isEmpty);
        footerStarImg?.gameObject.SetActive(!isEmpty);
        if (avatar is not null) avatar.sprite = isEmpty ? null : currDefinition?.thumb;
        var tierNow = currUnitDatum?.tier ?? 0;
        for (var i = 0; i < stars.Length; i++) stars[i].gameObject.SetActive(!isEmpty && i < tierNow);
        SetFormationButtonsActive();
    }

    /// <summary>A definition one tier up, of this unit's attack class, when <paramref name="other"/> is the same weapon and tier; else null.</summary>
    public UnitDefinition? CheckToMerge(UnitDatum other)
    {
        if (currUnitDatum is not { } unit || other.wpType != unit.wpType || other.tier != unit.tier) return null;
        return DataManager.UnitDefinitionAsset?.GetRandomWithTypeAndTier(unit.atkType, unit.tier + 1);
    }

    /// <summary>The merge flash with its "LevelUp" sound.</summary>
    public void ShowMergeFX()
    {
        mergeSuccesFx?.SetActive(true);
        SoundManager.Play(SoundHelper.LevelUp);
    }
}

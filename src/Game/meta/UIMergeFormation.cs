using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Data.Roster;
using HordeSquad.Game.Meta.Slots;
using HordeSquad.Game.Meta.Tutorial;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The merge screen in front of the merge board: buying, deleting, sorting and merging units, the
/// formation strip and its own grid, and the play and back buttons.
/// </summary>
public partial class UIMergeFormation : Behaviour
{
    /// <summary>Grid views made ready when the screen is created.</summary>
    public const int PoolSize = 16;

    private static readonly RunScoped<Holder> holder = new();

    /// <summary>The own grid's slot views in grid order.</summary>
    public List<UIMergeUnit> unitsOnGrid = new();
    /// <summary>The home screen, shown after back.</summary>
    public UIMainScreen? mainScreen;
    /// <summary>The screen's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;
    /// <summary>Scroll area of the own grid (layout only).</summary>
    public ScrollRect? groupScrollRect;
    /// <summary>Parent of the own grid's views.</summary>
    public RectTransform? unitContainer;
    /// <summary>Template of a grid view.</summary>
    public UIMergeUnit? unitPrefabs;
    /// <summary>The canvas among the screen's parents.</summary>
    public Canvas? canvas;
    /// <summary>Its rectangle.</summary>
    public RectTransform? canvasRect;
    /// <summary>Its camera when it renders in camera space, else null.</summary>
    public Camera? cam;
    /// <summary>The formation strip's five slots.</summary>
    public List<UI_FormationUnit> formationUnits = new();
    /// <summary>Buy a ranged unit for coins.</summary>
    public Button? buyBtn;
    /// <summary>Buy a ranged unit for an ad (free during the tutorial).</summary>
    public Button? buyWithAdsBtn;
    /// <summary>Ad badge of the ranged purchase.</summary>
    public GameObject? _iconAdsRange;
    /// <summary>Ranged price.</summary>
    public Text? costNewTxt;
    /// <summary>Buy a melee unit for coins.</summary>
    public Button? buyMeleeBtn;
    /// <summary>Buy a melee unit for an ad (free during the tutorial).</summary>
    public Button? buyMeleeWithAdsBtn;
    /// <summary>Ad badge of the melee purchase.</summary>
    public GameObject? _iconAdsMelee;
    /// <summary>Melee price.</summary>
    public Text? costNewMeleeTxt;
    /// <summary>Delete the unit selected on the board.</summary>
    public Button? DeleteBtn;
    /// <summary>Icon of the delete button.</summary>
    public Image? deleteBtnIcon;
    /// <summary>Delete icon while a unit is selected.</summary>
    public Sprite? deleteOpenSpr;
    /// <summary>Delete icon while none is.</summary>
    public Sprite? deleteCloseSpr;
    /// <summary>The auto-fill button (layout only).</summary>
    public Button? AutoFillFormationBtn;
    /// <summary>The merge tutorial's panel, shown by a developer method.</summary>
    public UIAnimation? _tutorialMergeAni;
    /// <summary>The merge tutorial overlay (layout only).</summary>
    public TutorialMerge? _tutorialMerge;
    /// <summary>Sort the board.</summary>
    public Button? sortBtn;
    /// <summary>Merge every pair on the board.</summary>
    public Button? mergeBtn;
    /// <summary>Current ranged price, coins.</summary>
    public int costRangedUnit;
    /// <summary>Current melee price, coins.</summary>
    public int costMeleeUnit;
    /// <summary>The grid view a drag took its unit from.</summary>
    public UIMergeUnit? pickupUnit;
    /// <summary>Index of the view last hit while no drag ran.</summary>
    public int pickupIndex = -1;
    /// <summary>The floating copy under the finger.</summary>
    public UIMergeUnit? dragingUnit;
    /// <summary>The dragging pointer's id; -2 while no drag runs.</summary>
    public int dragTouchID = NoDrag;
    /// <summary>A drag gesture has begun.</summary>
    public bool dragStarted;
    /// <summary>World position of the dragging finger.</summary>
    public Vector2 dragTouchPos;
    /// <summary>Real time the drag began, seconds.</summary>
    public float beginDragTime;
    /// <summary>The unit picked in the strip.</summary>
    public UnitDatum? formationUnitSelected;
    /// <summary>True while the auto-fill routine is filling the strip and the grid.</summary>
    public bool isAutoFilling;
    /// <summary>Layout reference.</summary>
    public UIAnimation? _tutorialScreen;
    /// <summary>Back to the home screen.</summary>
    public Button? _backBtn;
    /// <summary>Play the next level.</summary>
    public Button? _playBtn;
    /// <summary>Weapon type the developer add makes.</summary>
    public WpType typeToAdd = WpType.Pistol;
    /// <summary>Tier the developer add makes.</summary>
    public int tier = 1;

    private const int NoDrag = -2;
    private Action<object?>? onStripSelected, onUpdateUi, onBusy, onTutorialFirst;

    /// <summary>The live screen, or null.</summary>
    public static UIMergeFormation? Instance => holder.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>True while a unit of the own grid is being dragged.</summary>
    public bool IsDragingUnit => dragTouchID != NoDrag;

    /// <summary>The unit catalogue.</summary>
    public MergetUnitDefinitionAsset? unitDefinitionAsset => DataManager.UnitDefinitionAsset;
    /// <summary>The weapon records.</summary>
    public WeaponDataAsset? weaponAsset => DataManager.WeaponAsset;
    /// <summary>The roster.</summary>
    public TeamFormationDataAsset? teamFormationData => DataManager.TeamFormationAsset;
    /// <summary>The configuration.</summary>
    public GameConfig? gameConfig => DataManager.GameConfig;
    /// <summary>The profile record.</summary>
    public UserData? user => DataManager.UserData;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <inheritdoc />
    protected override void Awake()
    {
        holder.Value.instance = this;
        if (unitPrefabs is not null) ObjectPool.CreatePool(unitPrefabs, PoolSize);
        canvas = GetComponentInParent<Canvas>();
        canvasRect = canvas?.rectTransform;
        cam = canvas is { renderMode: RenderMode.ScreenSpaceCamera } ? canvas.worldCamera : null;
        onStripSelected = OnStripUnitSelected;
        onUpdateUi = FetchFormationButtons;
        onBusy = OnMergeBoardBusy;
        onTutorialFirst = _ => SetActiveBtnBuy(false);
        this.RegisterListener(EventID.OnFormationUnitSelected, onStripSelected, DispatcherType.Normal);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        TeamFormationDataAsset.OnChanged += OnRosterChanged;
        TeamFormationDataAsset.OnFormationChanged += OnRosterFormationChanged;
        this.RegisterListener(EventID.OnUpdateMergeUI, onUpdateUi!, DispatcherType.Late);
        this.RegisterListener(EventID.OnMergeBoardBusy, onBusy!, DispatcherType.Normal);
        this.RegisterListener(EventID.OnTutorialFirst, onTutorialFirst!, DispatcherType.Normal);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        TeamFormationDataAsset.OnChanged -= OnRosterChanged;
        TeamFormationDataAsset.OnFormationChanged -= OnRosterFormationChanged;
        if (!EventDispatcher.HasInstance || EventDispatcher.Instance is not { } bus) return;
        bus.RemoveListener((int)EventID.OnUpdateMergeUI, onUpdateUi);
        bus.RemoveListener((int)EventID.OnMergeBoardBusy, onBusy);
        bus.RemoveListener((int)EventID.OnTutorialFirst, onTutorialFirst);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (EventDispatcher.HasInstance && EventDispatcher.Instance is { } bus) bus.RemoveListener((int)EventID.OnFormationUnitSelected, onStripSelected);
    }

    private void OnRosterChanged(List<UnitDatum> list) => OnTeamUnitsChanged(list);

    private void OnRosterFormationChanged(List<UnitDatum> list)
    {
    }

    /// <summary>Shows the screen; once shown, past the battle tutorial, the buttons are refreshed.</summary>
    public void Show()
    {
        isAutoFilling = false;
        // The board stands behind the screen while it is open and through the walk-off.
        MergeBoardLink.SetShown(true);
        if (Anim is { } a) a.Show(null, OnShown, true);
        else OnShown();
    }

    /// <summary>Hides the screen.</summary>
    public void Hide() => Anim?.Hide();

    /// <summary>Hides the screen; <paramref name="onHidden"/> runs once it is hidden.</summary>
    public void Hide(Action? onHidden)
    {
        if (Anim is { } a) a.Hide(onHidden);
        else onHidden?.Invoke();
    }

    private void OnShown()
    {
        if ((user?.tutStep ?? 0) <= 1) return;
        CheckMergeLessonPossible();
        FetchFormationButtons(null);
    }

    /// <summary>Makes back and play usable again (the merge tutorial's end).</summary>
    public void EndTutorialMerge()
    {
        if (_backBtn is not null) _backBtn.interactable = true;
        if (_playBtn is not null) _playBtn.interactable = true;
    }

    /// <summary>Sets whether all four buy buttons are usable.</summary>
    public void SetActiveBtnBuy(bool isActive)
    {
        foreach (var b in new[] { buyBtn, buyWithAdsBtn, buyMeleeBtn, buyMeleeWithAdsBtn })
            if (b is not null) b.interactable = isActive;
    }

    private sealed class Holder
    {
        public UIMergeFormation? instance;
    }
}

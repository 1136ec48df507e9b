using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Roster;
using HordeSquad.Game.Meta;
using HordeSquad.Game.UI.Options;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// The home screen between levels: the strip of five level markers with its progress bar, the preview
/// of the five-unit formation, the spin notice, and the buttons that lead away from home (play, the
/// formation screen, the shop, the lucky spin, a random gift, the settings). Every show recomputes
/// the strip, the notice, the tutorial hint and the buttons; the preview follows the formation.
/// </summary>
public partial class UIMainScreen : Behaviour
{
    /// <summary>Levels per block of the stage strip.</summary>
    public const int BlockSize = 5;

    /// <summary>Fill of the strip's bar per level into a block.</summary>
    public const float FillPerLevel = 0.25f;

    private static readonly RunScoped<Holder> holder = new();

    /// <summary>The screen's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;

    /// <summary>The notice on the lucky-spin button; only its active flag is used.</summary>
    public GameObject? iconNoticeLuckyAnimator;

    /// <summary>The stage strip's markers, in display order.</summary>
    public List<UIHomeStageItem> stageItems = new();

    /// <summary>The strip's progress image (fill 0 to 1).</summary>
    public Image? processFillImg;

    /// <summary>The formation (merge) screen the battle button opens (the live one when not set).</summary>
    public UIMergeFormation? mergeFormationPanel;

    /// <summary>The preview's slot rectangles, one per formation place.</summary>
    public List<RectTransform> formationSlots = new();

    /// <summary>Unit pictures spawned into the slots; refilled on every preview refresh.</summary>
    public List<GameObject> formationUnitUIs = new();

    /// <summary>Pooled template of one unit picture in the preview.</summary>
    public GameObject? unitPictureTemplate;

    /// <summary>Lucky-spin button; interactable once the tutorial is done.</summary>
    public Button? _spinBtn;

    /// <summary>Weapon button; interactable once the tutorial is done.</summary>
    public Button? _weaponBtn;

    /// <summary>Settings button; opens the settings pop-up.</summary>
    public Button? _settingBtn;

    /// <summary>The settings pop-up the settings button opens.</summary>
    public UISettingsPopup? settingsPopup;

    /// <summary>Developer setting: above 1 the battle button starts that level directly.</summary>
    public int levelToTest = -1;

    private Action<object?>? onEnterRoom, onQuitShop, onShopOnGameOver, onUnlockedAll;
    private DataChangedDelegate? onFormation;

    /// <summary>The live home screen, or null.</summary>
    public static UIMainScreen? Instance => holder.Value.instance is { IsAlive: true } live ? live : null;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <summary>The screen's animation status (hidden without an animation).</summary>
    public UIAnimStatus Status => Anim?.Status ?? UIAnimStatus.IsHide;

    /// <summary>Shows the screen; when the show starts <paramref name="onStart"/> runs, then the strip and the show checks; when it completes <paramref name="onCompleted"/>, then the preview.</summary>
    public void Show(Action? onStart, Action? onCompleted)
    {
        void Started()
        {
            onStart?.Invoke();
            FetchProcess();
            ShowChecks(DateTimeConverter.localNow());
        }
        void Completed()
        {
            onCompleted?.Invoke();
            FetchFormation();
        }
        if (Anim is { } a) a.Show(Started, Completed, true);
        else
        {
            Started();
            Completed();
        }
    }

    /// <summary>Hides the screen.</summary>
    public void Hide() => Anim?.Hide();

    /// <summary>The first level of <paramref name="level"/>'s block of five.</summary>
    public static int BlockStart(int level) => (Math.Max(level, 1) - 1) / BlockSize * BlockSize + 1;

    /// <summary>The strip bar's fill at <paramref name="level"/>: 0 on a block's first level up to 1 on its fifth.</summary>
    public static float StripFill(int level) => (Math.Max(level, 1) - BlockStart(level)) * FillPerLevel;

    /// <summary>
    /// Whether the spin notice shows: never spun, or the free spin's wait (<see cref="UserAnalysic.remainSpinTime"/>
    /// seconds from leaving the spin screen) has run out. It only reads: the spin screen counts the wait down when it is left.
    /// </summary>
    public static bool SpinNoticeDue(UserData user, DateTime now)
    {
        if (user.timeOnQuitSpinner == DateTime.MinValue) return true;
        var elapsed = (long)(now - user.timeOnQuitSpinner).TotalSeconds;
        return user.remainSpinTime - elapsed < 0;
    }

    /// <summary>Shows the block of the profile's level on the markers and the bar; a level the catalogue lacks shows its number, locked.</summary>
    public void FetchProcess()
    {
        var level = DataManager.UserData?.level ?? 1;
        var first = BlockStart(level);
        var catalogue = DataManager.LevelAsset;
        for (var i = 0; i < stageItems.Count; i++)
        {
            var record = catalogue?.GetLevelDatum(first + i);
            if (record is not null) stageItems[i].Init(record, level);
            else stageItems[i].InitMissing(first + i);
        }
        if (processFillImg != null) processFillImg.fillAmount = StripFill(level);
    }

    /// <summary>The show checks: spin notice, tutorial hint and the tutorial-gated buttons (the daily reward is the flow's).</summary>
    public void ShowChecks(DateTime now)
    {
        var user = DataManager.UserData;
        if (iconNoticeLuckyAnimator != null) iconNoticeLuckyAnimator.SetActive(user is not null && SpinNoticeDue(user, now));
        if (user is null) return;
        if (user.tutStep < 5)
        {
            user.TutStep = 0;
            this.PostEvent(EventID.OnShowTutStep, 0);
        }
        else if (user.tutStep <= 10) this.PostEvent(EventID.OnShowTutStep, 0);
        var done = user.tutStep > 10;
        if (_weaponBtn != null) _weaponBtn.interactable = done;
        if (_spinBtn != null) _spinBtn.interactable = done;
    }

    /// <summary>Refills the preview: one slot per formation unit with its picture, the other slots hidden.</summary>
    public void FetchFormation()
    {
        foreach (var picture in formationUnitUIs) picture.Recycle();
        formationUnitUIs.Clear();
        var units = DataManager.TeamFormationAsset?.FormationUnits ?? new List<UnitDatum>();
        var definitions = DataManager.UnitDefinitionAsset;
        for (var i = 0; i < formationSlots.Count; i++)
        {
            var slot = formationSlots[i];
            slot.gameObject.SetActive(i < units.Count);
            if (i >= units.Count || unitPictureTemplate is null) continue;
            var definition = definitions?.GetDefinition(units[i].wpType, units[i].tier);
            if (definition is null) continue;
            var picture = unitPictureTemplate.Spawn(slot);
            picture.transform.localScale = System.Numerics.Vector3.One;
            picture.transform.localPosition = System.Numerics.Vector3.Zero;
            if (picture.GetComponent<Image>() is { } image) image.sprite = definition.uiPicture;
            formationUnitUIs.Add(picture);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        holder.Value.instance = this;
        _ = Anim;
        _settingBtn?.onClick.AddListener(Ins_BtnSettingClick);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        onUnlockedAll ??= _ => { };
        onEnterRoom ??= _ => Hide();
        onQuitShop ??= _ => Show(null, null);
        onShopOnGameOver ??= _ => Ins_BtnShopClick();
        onFormation ??= _ => FetchFormation();
        this.RegisterListener(EventID.OnUnlockedAllLevel, onUnlockedAll);
        this.RegisterListener(EventID.OnEnterRoom, onEnterRoom);
        this.RegisterListener(EventID.OnQuitShop, onQuitShop);
        this.RegisterListener(EventID.InShopOnGameOver, onShopOnGameOver);
        TeamFormationDataAsset.OnFormationChanged += onFormation;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (EventDispatcher.Instance is { } bus)
        {
            bus.RemoveListener((int)EventID.OnUnlockedAllLevel, onUnlockedAll);
            bus.RemoveListener((int)EventID.OnEnterRoom, onEnterRoom);
            bus.RemoveListener((int)EventID.OnQuitShop, onQuitShop);
            bus.RemoveListener((int)EventID.InShopOnGameOver, onShopOnGameOver);
        }
        TeamFormationDataAsset.OnFormationChanged -= onFormation;
    }

    private sealed class Holder
    {
        public UIMainScreen? instance;
    }
}

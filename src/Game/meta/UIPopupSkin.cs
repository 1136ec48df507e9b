using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The decor shop over the room: one page of cells per decor kind behind its tab, arrows through the
/// room concepts, the back and quit buttons, and coins for a video. The game shows it on entering the
/// shop state, opened on the tab the room's button asked for.
/// </summary>
public partial class UIPopupSkin : Behaviour
{
    private static readonly RunScoped<Holder> holder = new();

    /// <summary>The pop-up's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;
    /// <summary>The back button group's animation.</summary>
    public UIAnimation? backBtnUIAnim;
    /// <summary>The back button.</summary>
    public Button? btnBack;
    /// <summary>One page per tab, in tab order.</summary>
    public List<GameObject> shopScrollView = new();
    /// <summary>The page shown.</summary>
    public int currentTab;
    /// <summary>The room concept shown, 0 to 4.</summary>
    public int currentConcept;
    /// <summary>Next-concept arrow.</summary>
    public GameObject? nextButton;
    /// <summary>Previous-concept arrow.</summary>
    public GameObject? prevButton;
    /// <summary>The cell template (pooled).</summary>
    public UISkinChild? uiSkinBtnPrefab;
    /// <summary>The cells the buy tutorial unlocks again.</summary>
    public List<UISkinChild> allSkins = new();
    /// <summary>Coins-for-a-video button (optional).</summary>
    public Button? coinGetWatchAVideoButton;
    /// <summary>Its label (optional).</summary>
    public Text? coinGetWatchAVideoStatus;
    /// <summary>The gold button the buy tutorial highlights.</summary>
    public Button? buyTutorialBtn;
    /// <summary>The buy tutorial's dark cover.</summary>
    public RectTransform? imgCoverRectTf;
    /// <summary>Trigger id of "Highlighted".</summary>
    public int hightLightTrigger = Engine.Animation.AnimatorParameters.StringToHash("Highlighted");
    /// <summary>The record being looked at (cleared on hide).</summary>
    public Data.Unlockables.DecorItemData? currentSkinData;

    /// <summary>Highest concept index.</summary>
    public const int LastConcept = 4;

    private Action<object?>? onSelectFeature, onEnterRoom, onResetCam, onTutorialDone;
    private Coroutine? buyHighlight;

    /// <summary>The live shop, or null.</summary>
    public static UIPopupSkin? instance => holder.Value.instance is { IsAlive: true } live ? live : null;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <inheritdoc />
    protected override void Awake()
    {
        holder.Value.instance = this;
        _ = Anim;
        if (uiSkinBtnPrefab != null) ObjectPool.CreatePool(uiSkinBtnPrefab.gameObject, 20);
        btnBack?.onClick.AddListener(OnBack);
        onSelectFeature = tab =>
        {
            if (tab is int t) currentTab = t;
            ShowTab();
            Show();
        };
        onEnterRoom = _ => backBtnUIAnim?.Show();
        onResetCam = _ => { };
        this.RegisterListener(EventID.OnSelectDecorShopFeature, onSelectFeature);
        this.RegisterListener(EventID.OnEnterRoom, onEnterRoom);
        this.RegisterListener(EventID.OnResetCamView, onResetCam);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (coinGetWatchAVideoButton != null && coinGetWatchAVideoStatus != null)
        {
            coinGetWatchAVideoStatus.text = CoinManager.CoinByAdsFormat(16);
            var label = coinGetWatchAVideoStatus.transform;
            coinGetWatchAVideoButton.onClick.AddListener(() => OnCoinsForVideo(label));
        }
        ShowTab();
        Ins_FillData();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        onTutorialDone ??= _ => OnDecorTutorialComplete();
        this.RegisterListener(EventID.OnDecorTutorialComplete, onTutorialDone);
        RefreshCells();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (onTutorialDone is not null) EventDispatcher.Instance?.RemoveListener((int)EventID.OnDecorTutorialComplete, onTutorialDone);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // The listeners made at creation go with the pop-up itself: it is inactive whenever hidden, so
        // dropping them on disable would leave the room's enter and back posts unheard after the first hide.
        if (EventDispatcher.Instance is not { } bus) return;
        if (onSelectFeature is not null) bus.RemoveListener((int)EventID.OnSelectDecorShopFeature, onSelectFeature);
        if (onEnterRoom is not null) bus.RemoveListener((int)EventID.OnEnterRoom, onEnterRoom);
        if (onResetCam is not null) bus.RemoveListener((int)EventID.OnResetCamView, onResetCam);
    }

    /// <summary>Shows the pop-up.</summary>
    public void Show() => Anim?.Show(() => { }, null, true);

    /// <summary>Hides a shown pop-up: the buy highlight stops and the record looked at is cleared.</summary>
    public void Hide()
    {
        if (Anim?.Status != UIAnimStatus.IsShow) return;
        if (buyHighlight is not null) StopCoroutine(buyHighlight);
        buyHighlight = null;
        currentSkinData = null;
        Anim.Hide();
    }

    /// <summary>Shows page <paramref name="tab"/>.</summary>
    public void ChangeTab(int tab)
    {
        currentTab = tab;
        ShowTab();
    }

    private void ShowTab()
    {
        for (var i = 0; i < shopScrollView.Count; i++) shopScrollView[i].SetActive(i == currentTab);
    }

    /// <summary>Quit: back to idle from the shop state, otherwise tells the room the shop was left; then the back group and the pop-up hide.</summary>
    public void Ins_QuitShop()
    {
        if (GameStateManager.CurrentState == GameState.InShop) GameStateManager.Idle(null, false);
        else this.PostEvent(EventID.OnQuitShop);
        backBtnUIAnim?.Hide();
        if (Anim?.Status == UIAnimStatus.IsShow) Hide();
    }

    /// <summary>Steps the concept by <paramref name="direction"/> (−1 or +1) within 0 to 4, updates the arrows and tells the room.</summary>
    public void Ins_ChangeConcept(int direction)
    {
        if (direction == -1 && currentConcept > 0) currentConcept--;
        else if (direction == 1 && currentConcept <= LastConcept - 1) currentConcept++;
        Ins_FillData();
        this.PostEvent(EventID.OnChangeRoomConcept);
    }

    /// <summary>Updates the concept arrows.</summary>
    public void Ins_FillData()
    {
        if (nextButton != null) nextButton.SetActive(currentConcept < LastConcept);
        if (prevButton != null) prevButton.SetActive(currentConcept > 0);
    }

    private void OnBack()
    {
        this.PostEvent(EventID.OnResetCamView);
        Hide();
    }

    /// <summary>Coins for a video through the coin counter, only while the ad layer is connected.</summary>
    public void OnCoinsForVideo(Transform from)
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (!IsConnected()) Engine.Diagnostics.Log.Error("?? Error ??");
        else CoinManager.GetByAds(from, gameObject.name);
    }

    /// <summary>Whether the ad layer has a connection (the ad facade's by default).</summary>
    public Func<bool> IsConnected = () => AdsManager.IsConnected;

    /// <summary>Re-shows every cell's record (after an equip or a load).</summary>
    public void RefreshCells()
    {
        foreach (var page in shopScrollView)
            foreach (var cell in page.GetComponentsInChildren<UISkinChild>(true)) cell.Refresh();
    }

    private sealed class Holder
    {
        public UIPopupSkin? instance;
    }
}

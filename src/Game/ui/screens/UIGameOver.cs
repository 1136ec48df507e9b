using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Particles;
using HordeSquad.Engine.Tweening;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// The end-of-level screen: under one animation the win panel (coins earned, the bonus wheel and the
/// multiply-by-ad button, next after 3 s), the lose panel (half the coins, restart and back) and the
/// continue panel (one revive a level behind a 5 s countdown, never on level 1). Every way out saves
/// the profile and hands control back to the game state.
/// </summary>
public partial class UIGameOver : Behaviour
{
    /// <summary>Tween id of the delayed go-next calls.</summary>
    public const string RewardTweenId = "rewardID";

    /// <summary>Seconds (real time) from the shown panel to its buttons.</summary>
    public const float ButtonsDelaySeconds = 0.25f;

    /// <summary>Seconds (real time) from a payout to going home.</summary>
    public const float GoNextDelaySeconds = 2f;

    /// <summary>The screen's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;

    /// <summary>Lose panel.</summary>
    public UIAnimation? animLose;

    /// <summary>Win panel.</summary>
    public UIAnimation? animWin;

    /// <summary>Continue (revive offer) panel.</summary>
    public UIAnimation? animContinue;

    /// <summary>Level label.</summary>
    public Text? txtLevel;

    /// <summary>Coins on the lose panel; its parent is the lose panel's coin row.</summary>
    public Text? txtCoinLosePanel;

    /// <summary>The plain win reward.</summary>
    public Text? txtNormalRerward;

    /// <summary>Next (win).</summary>
    public Button? nextButton;

    /// <summary>Back (lose).</summary>
    public Button? backButton2;

    /// <summary>Restart (lose).</summary>
    public Button? restartButton;

    /// <summary>Multiply the coins by a rewarded ad (win).</summary>
    public Button? x5Button;

    /// <summary>How a revive puts the squad back; copied from the configuration each time the offer opens.</summary>
    public RebornType rebornType = RebornType.Continue;

    /// <summary>How a revive is paid.</summary>
    public RebornBy rebornBy = RebornBy.Ads;

    /// <summary>Revives used in this level.</summary>
    public int rebornCount;

    /// <summary>Revives allowed per level.</summary>
    public int rebornCountMax = 1;

    /// <summary>Continue panel title (optional).</summary>
    public Text? rebornByTitle;

    /// <summary>Kind of revive (optional).</summary>
    public Text? rebornByDes;

    /// <summary>Encouragement line (optional).</summary>
    public Text? rebornByInfo;

    /// <summary>Countdown seconds elapsed (game time).</summary>
    public float rebornElapsedTime;

    /// <summary>Countdown length, seconds.</summary>
    public int rebornElapsedMaxTime = 5;

    /// <summary>Countdown number (optional).</summary>
    public Text? rebornByCountDownText;

    /// <summary>Countdown dial, radially filled (optional).</summary>
    public Image? rebornByCountDownImage;

    /// <summary>Dot riding the dial (optional).</summary>
    public Transform? rebornByCountDownImageDotTransform;

    /// <summary>Skips a second of the countdown.</summary>
    public Button? rebornBySkipButton;

    /// <summary>Declines the revive.</summary>
    public Button? noThanksButton;

    /// <summary>Free revive.</summary>
    public Button? rebornByFreeButton;

    /// <summary>Revive for a rewarded ad.</summary>
    public Button? rebornByAdsButton;

    /// <summary>Revive for coins.</summary>
    public Button? rebornByCoinButton;

    /// <summary>Cost label of the coin revive.</summary>
    public Text? rebornByCoinDes;

    /// <summary>Base coin cost of a revive.</summary>
    public int rebornByCoinCost = 50;

    /// <summary>Coin cost of this offer.</summary>
    public int rebornByCoinTotalCost;

    /// <summary>Revive for gems.</summary>
    public Button? rebornByDiamondButton;

    /// <summary>Cost label of the gem revive.</summary>
    public Text? rebornByDiamondDes;

    /// <summary>Base gem cost of a revive.</summary>
    public int rebornByDiamondCost = 10;

    /// <summary>Gem cost of this offer.</summary>
    public int rebornByDiamonTotalCost;

    /// <summary>Looping spin sound of the wheel (optional).</summary>
    public AudioSource? spinAudioSourc;

    /// <summary>The bonus wheel of the win panel.</summary>
    public RouletteController? rouletteController;

    /// <summary>Multiplied reward shown on the multiply button.</summary>
    public Text? txtX5Coin;

    /// <summary>Current multiplier, until the wheel or the slider sets it.</summary>
    public int bonusAds = 5;

    /// <summary>Seconds of game time before the next button is shown.</summary>
    public float timeDelayBtnBack = 3f;

    /// <summary>Confetti of a win (optional).</summary>
    public ParticleSystem? confettiParticle;

    /// <summary>Coin burst of the multiplied payout (optional).</summary>
    public ParticleSystem? coinParticle;

    /// <summary>Tween id of the delayed go-next calls.</summary>
    public string rewardId = RewardTweenId;

    /// <summary>A multiplier ad is under way.</summary>
    public bool isWaitingReward;

    /// <summary>Countdown fraction left, 1 to 0.</summary>
    public float delta;

    /// <summary>Countdown label shown.</summary>
    public string timeStr = string.Empty;

    /// <summary>Countdown label computed.</summary>
    public string timeStrLast = string.Empty;

    /// <summary>How the screen asks for a rewarded video (the ad layer's; a test puts its own).</summary>
    public Action<Action<Services.Ads.AdEvent, Services.Ads.AdType>?, string?, string?> rewardedAd = Services.Ads.AdsManager.ShowVideoReward;

    /// <summary>How the screen asks for an interstitial (the ad layer's; a test puts its own).</summary>
    public Action<Action<Services.Ads.AdEvent, Services.Ads.AdType>?, string?, string?, bool> interstitialAd = Services.Ads.AdsManager.ShowInterstitial;

    private Action<object?>? onSlider;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <summary>The screen's status: showing, shown, hiding or hidden.</summary>
    public UIAnimStatus Status { get; set; } = UIAnimStatus.IsHide;

    /// <summary>True from <see cref="Show"/> until <see cref="Hide"/>.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The state the screen was last shown for (<see cref="GameState.Complete"/> or <see cref="GameState.GameOver"/>).</summary>
    public GameState ShownFor { get; private set; }

    /// <summary>True while a revive is left in this level.</summary>
    public bool IsShowContinue => rebornCount < rebornCountMax;

    // The level just played: the profile's level has already moved on after a win.
    private static int LevelPlayed => DataManager.levelSelected;

    private static int GoldEarn => GameStatisticsManager.goldEarn;

    // Every coin the result pays or takes goes through the counter, which also flies and counts them.
    private static int CoinBalance => CoinManager.totalCoin;

    private static void PayCoins(int amount, Transform? from) => CoinManager.Add(amount, from, null);

    /// <summary>Opens the win result for <see cref="GameState.Complete"/>, the lose result or the revive offer for <see cref="GameState.GameOver"/>; other states do nothing.</summary>
    public void Show(GameState gameState, object? data)
    {
        if (gameState is not (GameState.Complete or GameState.GameOver)) return;
        IsShown = true;
        ShownFor = gameState;
        Status = UIAnimStatus.IsAnimationShow;
        if (gameState == GameState.Complete) ShowResult(true);
        else if (rebornCount >= rebornCountMax || LevelPlayed == 1) ShowResult(false);
        else ShowContinue();
    }

    /// <summary>Hides the three panels at once and then the screen; <paramref name="onHideDone"/> (may be null) runs when it is hidden.</summary>
    public void Hide(Action? onHideDone)
    {
        IsShown = false;
        Status = UIAnimStatus.IsAnimationHide;
        animLose?.Hide();
        animContinue?.Hide();
        animWin?.Hide();
        void Done()
        {
            onHideDone?.Invoke();
            Status = UIAnimStatus.IsHide;
        }
        if (Anim is { } a) a.Hide(Done);
        else Done();
    }

    /// <summary>The multiplier a slider value picks: ×2 near either end, ×4 between, ×6 in the middle (and off the bar).</summary>
    public static int BonusForSlider(float v)
    {
        if (v is >= 0f and <= 0.2f || v is >= 0.8f and <= 1f) return 2;
        if (v is > 0.2f and <= 0.4f || v is >= 0.6f and < 0.8f) return 4;
        return 6;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        foreach (var panel in new[] { animLose, animWin, animContinue })
            if (panel != null) panel.gameObject.SetActive(true);
        BindButtons();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Tweens.Kill(rewardId);
        onSlider ??= OnSliderValue;
        this.RegisterListener(EventID.OnValueSliderRewardRealTime, onSlider);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (onSlider is not null) EventDispatcher.Instance?.RemoveListener((int)EventID.OnValueSliderRewardRealTime, onSlider);
    }

    private void OnSliderValue(object? value)
    {
        if (value is not float v) return;
        bonusAds = BonusForSlider(v);
        if (txtX5Coin != null) txtX5Coin.text = (bonusAds * GoldEarn).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void BindButtons()
    {
        nextButton?.onClick.AddListener(OnNextClick);
        backButton2?.onClick.AddListener(OnBackClick);
        restartButton?.onClick.AddListener(Btn_Restart_Handle);
        rebornByFreeButton?.onClick.AddListener(Btn_RebornByFree_Handle);
        rebornByCoinButton?.onClick.AddListener(Btn_RebornByCoin_Handle);
        rebornByDiamondButton?.onClick.AddListener(Btn_RebornByDiamond_Handle);
        rebornByAdsButton?.onClick.AddListener(Btn_RebornByAds_Handle);
        rebornBySkipButton?.onClick.AddListener(Btn_SkipCountDown_Handle);
        noThanksButton?.onClick.AddListener(Btn_NoReborn_Handle);
    }

    private static void SetOn(Component? c, bool on)
    {
        if (c != null) c.gameObject.SetActive(on);
    }
}

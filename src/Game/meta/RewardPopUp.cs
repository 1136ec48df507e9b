using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The reward pop-up: opens on every <see cref="EventID.OnShowRewardPopup"/> with a wheel prize, a
/// milestone gift, a random gift or a skin prize, shows its icon (and the amount for coins), and pays it
/// on claim after which an interstitial may show; a coin prize can be doubled for a video instead.
/// </summary>
public partial class RewardPopUp : Behaviour
{
    /// <summary>Placement of the interstitial after a claim.</summary>
    public const string ClaimPlacement = "inter_claim_reward";
    /// <summary>Placement of the video that doubles a coin prize.</summary>
    public const string X2Placement = "rv_x2_lucky_coin";
    /// <summary>Placement of the video of a skin prize.</summary>
    public const string WinClaimPlacement = "win_claim_reward";

    /// <summary>Show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;
    /// <summary>Prize icon.</summary>
    public Image? rewardImg;
    /// <summary>Prize amount.</summary>
    public Text? rewardTxtValue;
    /// <summary>The claim and x2 buttons' group.</summary>
    public GameObject? freeClaimGroup;
    /// <summary>The watch-to-claim group (skin prize).</summary>
    public GameObject? watchVideoToClaimGroup;
    /// <summary>Watch-to-claim button.</summary>
    public Button? claimByWatchingVideoButton;
    /// <summary>No-thanks button.</summary>
    public Button? noThanksButton;
    /// <summary>Double-for-a-video button.</summary>
    public Button? x2RewardBtn;
    /// <summary>Claim button; its action is set for each prize.</summary>
    public Button? claimRewardBtn;
    /// <summary>The wheel prize shown, or null.</summary>
    public LuckySpinReward? luckyReward;
    /// <summary>The milestone gift shown, or null.</summary>
    public GiftBoxReward? giftBox;
    /// <summary>The skin prize shown, or null.</summary>
    public WinRewardDatum? winRewardDatum;
    /// <summary>The random gift shown last.</summary>
    public RandomGift? randomGift;
    /// <summary>Kind shown: 0 skin prize, 1 wheel prize, 2 milestone gift, 3 random gift.</summary>
    public int luckyType;
    /// <summary>The ads the pop-up asks for.</summary>
    public MetaAds ads = new();

    private Action<object?>? onShow;
    private object? pending;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <inheritdoc />
    protected override void Awake()
    {
        _ = Anim;
        onShow = OnShow;
        this.RegisterListener(EventID.OnShowRewardPopup, onShow);
        x2RewardBtn?.onClick.AddListener(Ins_BtnX2Click);
        claimByWatchingVideoButton?.onClick.AddListener(Ins_ClaimByWatchingVideo);
        noThanksButton?.onClick.AddListener(Ins_NoThanks);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (onShow is not null) EventDispatcher.Instance?.RemoveListener((int)EventID.OnShowRewardPopup, onShow);
    }

    /// <summary>Opens the pop-up for <paramref name="prize"/> (configured as the show starts); an open pop-up is configured anew.</summary>
    public void OnShow(object? prize)
    {
        luckyReward = null;
        giftBox = null;
        winRewardDatum = null;
        // Open or opening: set up anew at once. Hidden or closing: the show waits for the close and sets up as it starts.
        // Posts that arrive while it closes wait for one show, which sets up the latest of them.
        pending = prize;
        if (Anim is not { } a || a.Status is UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow) Configure(prize);
        else a.Show(() => Configure(pending), null, true);
    }

    /// <summary>Sets the pop-up up for <paramref name="prize"/>: groups, icon, amount, x2 and the claim action.</summary>
    public void Configure(object? prize)
    {
        if (freeClaimGroup != null) freeClaimGroup.SetActive(prize is not WinRewardDatum);
        if (watchVideoToClaimGroup != null) watchVideoToClaimGroup.SetActive(prize is WinRewardDatum);
        if (prize is null) return;
        if (prize is WinRewardDatum skin)
        {
            luckyType = 0;
            winRewardDatum = skin;
            if (x2RewardBtn != null) x2RewardBtn.gameObject.SetActive(false);
            if (rewardImg != null && skin.rewardSkinData?.main is { } main)
            {
                rewardImg.sprite = Content.ContentRegistry.Sprites.Get(main);
                rewardImg.SetNativeSize();
            }
            if (rewardTxtValue != null) rewardTxtValue.gameObject.SetActive(false);
            return;
        }
        (LuckyRewardsTypes kind, int amount, Engine.Rendering.Sprite? icon, Action claim)? shown = prize switch
        {
            LuckySpinReward wheel => (wheel.rewardsTypes, wheel.rewardAmount, wheel.rewardSpriteIcon, HandleClaimSpinReward),
            GiftBoxReward box => (box.rewardsTypes, box.rewardAmount, box.rewardSpriteIcon, HandleClaimGiftReward),
            RandomGift gift => (gift.rewardsTypes, gift.rewardAmount, gift.rewardSpriteIcon, HandleClaimRandomGift),
            _ => null,
        };
        if (shown is not { } s) return;
        switch (prize)
        {
            case LuckySpinReward wheel: luckyType = 1; luckyReward = wheel; break;
            case GiftBoxReward box: luckyType = 2; giftBox = box; break;
            case RandomGift gift: luckyType = 3; randomGift = gift; break;
        }
        var coins = s.kind == LuckyRewardsTypes.Coins;
        if (x2RewardBtn != null) x2RewardBtn.gameObject.SetActive(coins);
        if (rewardImg != null) rewardImg.sprite = s.icon;
        if (rewardTxtValue != null)
        {
            rewardTxtValue.text = s.amount.ToString(CultureInfo.InvariantCulture);
            rewardTxtValue.gameObject.SetActive(coins);
        }
        if (claimRewardBtn == null) return;
        claimRewardBtn.onClick.RemoveAllListeners();
        claimRewardBtn.onClick.AddListener(s.claim);
    }

    /// <summary>Claims the wheel prize: posts it, pays it, saves, asks for an interstitial and closes.</summary>
    public void HandleClaimSpinReward()
    {
        if (luckyReward is not { } prize) return;
        this.PostEvent(EventID.OnClaimReward, prize);
        Pay(prize.rewardsTypes, prize.rewardAmount, null);
        ads.interstitial((_, _) => { }, ClaimPlacement, "default", false);
        Anim?.Hide();
    }

    /// <summary>Claims the random gift: posts it, pays every kind, saves and closes.</summary>
    public void HandleClaimRandomGift()
    {
        if (randomGift is not { } gift) return;
        this.PostEvent(EventID.OnClaimGiftBox, gift);
        Pay(gift.rewardsTypes, gift.rewardAmount, null);
        Anim?.Hide();
    }

    /// <summary>Claim of a milestone gift: nothing is paid (milestones are not wired).</summary>
    public void HandleClaimGiftReward()
    {
    }

    /// <summary>Pays <paramref name="amount"/> of <paramref name="kind"/> (coins through the counter, flying from <paramref name="from"/>) and saves.</summary>
    public static void Pay(LuckyRewardsTypes kind, int amount, Transform? from)
    {
        var user = DataManager.UserData;
        switch (kind)
        {
            case LuckyRewardsTypes.Coins: CoinManager.Add(amount, from); break;
            case LuckyRewardsTypes.BuffHealthRegen when user is not null: user.BuffHp += amount; break;
            case LuckyRewardsTypes.BuffFrerze when user is not null: user.BuffFreeze += amount; break;
            case LuckyRewardsTypes.BuffBombRain when user is not null: user.BuffBombRain += amount; break;
            case LuckyRewardsTypes.BuffShield when user is not null: user.BuffShield += amount; break;
        }
        DataManager.Save(true);
    }
}

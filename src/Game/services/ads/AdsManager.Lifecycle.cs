/*
 * Connects the ads manager to its triggers: test buttons, a toggle, two user-data events and the
 * back-from-store event. Start does the wiring for the first three, while the last is held only
 * between OnEnable and OnDisable; toggle and user-data changes all end in UpdateBannerArea.
 */
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Services.Ads;

public partial class AdsManager
{
    /// <inheritdoc />
    protected override void Start()
    {
        if (interstitialButton is { } inter)
        {
            // Clearing first leaves the test handler as the button's only runtime listener, so one
            // click makes one request.
            inter.onClick.RemoveAllListeners();
            inter.onClick.AddListener(TestInterstitial);
        }
        if (videoRewarded is { } reward)
        {
            reward.onClick.RemoveAllListeners();
            reward.onClick.AddListener(TestVideoReward);
        }
        if (removeAdsToggle is { } toggle)
        {
            toggle.onValueChanged.RemoveAllListeners();
            // The toggle's new value is ignored, since UpdateBannerArea reads IsNotShowAds itself.
            toggle.onValueChanged.AddListener(_ => UpdateBannerArea());
        }
        // A purchase of VIP or of ad removal takes the banner away at once.
        Data.UserData.OnVIPChanged += OnVIPChanged;
        Data.UserData.OnRemovedAdsChanged += OnRemovedAdsChanged;
    }

    /// <inheritdoc />
    protected override void OnEnable() => this.RegisterListener(EventID.OnBackFromStore, OnBackFromStore, DispatcherType.Normal);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (EventDispatcher.HasInstance && EventDispatcher.Instance is { } bus) bus.RemoveListener((int)EventID.OnBackFromStore, OnBackFromStore);
    }

    /// <summary>
    /// The flag is not used: the layout is recomputed from IsNotShowAds, so gaining and losing VIP
    /// take the same path.
    /// </summary>
    private static void OnVIPChanged(bool isVIP)
    {
        Log("UserData_OnVIPChanged");
        UpdateBannerArea();
    }

    private static void OnRemovedAdsChanged(bool removed)
    {
        Log("OnRemovedAdsChanged");
        UpdateBannerArea();
    }
}

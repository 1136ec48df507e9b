using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Services.Sim;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// The AppLovin MAX adapter: every interstitial and rewarded video goes through it, and the banner
/// when the settings choose MAX. It talks to the network through <see cref="Sdk"/> (the simulated
/// network unless another is installed) and reports every state to the facade's hub.
/// </summary>
public sealed partial class MaxHelper : AdsBase<MaxHelper>, IMaxSdkListener
{
    private static readonly RunScoped<MaxState> run = new();

    /// <summary>Fix the banner's width at 320 UI units.</summary>
    public bool fixBannerSmallSize;

    private static MaxState M => run.Value;

    /// <summary>The network behind the adapter.</summary>
    public static IMaxSdk Sdk { get => M.sdk ??= new SimMax(); set => M.sdk = value; }

    /// <summary>The SDK key in use (absent when the settings have none).</summary>
    public static string? SDK_KEY => M.sdkKey;

    /// <summary>Interstitial ad unit.</summary>
    public static string interId => M.interId;

    /// <summary>Rewarded ad unit.</summary>
    public static string rewardId => M.rewardId;

    /// <summary>Banner ad unit.</summary>
    public static string bannerId => M.bannerId;

    /// <summary>App-open ad unit.</summary>
    public static string appOpenId => M.appOpenId;

    /// <summary>The banner has been set up.</summary>
    public static bool BannerIsInit => M.bannerIsInit;

    /// <summary>Where the banner goes.</summary>
    public static BannerPos bannerPos => M.bannerPos;

    /// <summary>The one banner reload after a failure has been used.</summary>
    public static bool tryLoadBanner => M.tryLoadBanner;

    /// <summary>Country code of the SDK configuration.</summary>
    public static string CountryCode => M.sdk?.CountryCode ?? "";

    /// <summary>A rewarded video is loaded.</summary>
    public static bool RewardIsReady => instance is not null && Sdk.IsAdReady(AdType.Reward, rewardId);

    /// <summary>An interstitial is loaded.</summary>
    public static bool InterIsReady => instance is not null && Sdk.IsAdReady(AdType.Inter, interId);

    /// <inheritdoc />
    protected override string Tag => "MAX ";

    /// <summary>Starts the SDK with the key and unit ids of the settings.</summary>
    public static void Init(bool isDebug)
    {
        var self = instance;
        if (self is null)
        {
            AdsManager.LogError(TAG + "instance NULL");
            return;
        }
        try
        {
            var settings = AdsManager.Settings;
            M.sdkKey = settings.maxSdkKey?.Trim();
            var apple = AdsManager.IsApplePlatform;
            M.bannerId = Trim(apple ? settings.maxIOSBannerUnitId : settings.maxAndroidBannerUnitId);
            M.interId = Trim(apple ? settings.maxIOSInterUnitId : settings.maxAndroidInterUnitId);
            M.rewardId = Trim(apple ? settings.maxIOSRewaredUnitId : settings.maxAndroidRewaredUnitId);
            M.appOpenId = Trim(apple ? settings.maxIOSOpenUnitId : settings.maxAndroidOpenUnitId);
            var sdk = Sdk;
            if (isDebug) sdk.ShowMediationDebugger();
            sdk.SetCreativeDebuggerEnabled(true);
            sdk.Listener = self;
            AdsManager.Log(TAG + "Init key " + AdsSettings.Mask(M.sdkKey));
            sdk.SetSdkKey(M.sdkKey);
            sdk.Initialize();
        }
        catch (Exception e)
        {
            AdsManager.LogError(TAG + "Init: " + e.Message);
            try
            {
                AdsManager.Link.LogEventDirect("ad_init_exception", new Dictionary<string, object> { ["errorDescription"] = e.Message, ["mediation"] = TAG });
            }
            catch (Exception again)
            {
                AdsManager.LogError(TAG + "Log Firebase: " + again.Message);
            }
        }
    }

    private static string Trim(string? id) => id?.Trim() ?? "";

    /// <summary>The rewarded request: show a ready video or answer not available and load.</summary>
    public static void ShowRewarded(Action<AdEvent, AdType>? callback, string placementName, string itemName)
    {
        var self = instance ?? throw new InvalidOperationException(TAG + "instance NULL");
        self.ShowRequest(Reward, callback, placementName, itemName, () => Sdk.IsAdReady(AdType.Reward, rewardId),
            () => Sdk.ShowAd(AdType.Reward, rewardId, Reward.PlacementName));
    }

    /// <summary>The interstitial request: show a ready interstitial or answer not available and load.</summary>
    public static void ShowInterstitial(Action<AdEvent, AdType>? callback, string placementName, string itemName)
    {
        var self = instance ?? throw new InvalidOperationException(TAG + "instance NULL");
        self.ShowRequest(Inter, callback, placementName, itemName, () => Sdk.IsAdReady(AdType.Inter, interId),
            () => Sdk.ShowAd(AdType.Inter, interId, Inter.PlacementName));
    }

    /// <inheritdoc />
    public override void RewardInit()
    {
        M.rewardSubscribed = true;
        Reward.IsInit = true;
        AdsManager.Log(TAG + "InitVideoRewarded ");
        RewardLoad();
    }

    /// <inheritdoc />
    public override void InterInit()
    {
        M.interSubscribed = true;
        Sdk.LoadAd(AdType.Inter, interId);
        Inter.IsInit = true;
        AdsManager.Log(TAG + "InitInterstitial ");
    }

    /// <inheritdoc />
    public override void RewardLoad() => LoadUnit(Reward, rewardId);

    /// <inheritdoc />
    public override void InterLoad() => LoadUnit(Inter, interId);

    private void LoadUnit(AdSlot slot, string unitId)
    {
        if (Sdk.IsAdReady(slot.Type, unitId)) return;
        AdsManager.SetStatus(slot.Type, AdEvent.Load, slot.PlacementName, slot.ItemName, mediation);
        Sdk.LoadAd(slot.Type, unitId);
    }

    /// <summary>A rewarded video is ready.</summary>
    public void RewardOnReady(bool avaiable) => OnReady(Reward);

    /// <summary>An interstitial is ready.</summary>
    public void InterOnReady() => OnReady(Inter);

    private void OnReady(AdSlot slot)
    {
        AdsManager.SetStatus(slot.Type, AdEvent.LoadAvaiable, slot.PlacementName, slot.ItemName, mediation);
        slot.CountTry = 0;
    }

    /// <summary>A rewarded load failed: analytics event with the error fields, then the shared retry step.</summary>
    public void RewardOnLoadFailed(object? obj) => OnLoadFailed(Reward, obj);

    /// <summary>An interstitial load failed.</summary>
    public void InterOnLoadFailed(object? obj) => OnLoadFailed(Inter, obj);

    /// <summary>A rewarded video failed to display.</summary>
    public void RewardOnShowFailed(object? obj) => OnShowFailed(Reward, obj);

    /// <summary>An interstitial failed to display.</summary>
    public void InterOnShowFailed(object? obj) => OnShowFailed(Inter, obj);

    private AdSlot? SlotOf(AdType type, bool subscribedOnly = true)
    {
        var slot = type == AdType.Reward ? Reward : type == AdType.Inter ? Inter : null;
        if (slot is null) return null;
        var subscribed = type == AdType.Reward ? M.rewardSubscribed : M.interSubscribed;
        return subscribed || !subscribedOnly ? slot : null;
    }

    private sealed class MaxState
    {
        public IMaxSdk? sdk;
        // Until Init runs, the code defaults of the settings (the app-open unit shares the banner's, as shipped).
        private static readonly AdsSettings Defaults = new();
        public string? sdkKey = Defaults.maxSdkKey;
        public string interId = Defaults.maxAndroidInterUnitId, rewardId = Defaults.maxAndroidRewaredUnitId,
            bannerId = Defaults.maxAndroidBannerUnitId, appOpenId = Defaults.maxAndroidBannerUnitId;
        public bool bannerIsInit, tryLoadBanner, rewardSubscribed, interSubscribed, bannerSubscribed;
        public BannerPos bannerPos = BannerPos.BOTTOM;
    }
}

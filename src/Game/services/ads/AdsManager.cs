using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Services.Ads;

/// <summary>Kind of ad.</summary>
public enum AdType
{
    Inter = 0,
    Reward = 1,
    Banner = 2,
    AppOpen = 3,
    Rectangle = 4,
}

/// <summary>What happened to an ad request; the names are sent to analytics as they stand.</summary>
public enum AdEvent
{
    Load = 0,
    LoadAvaiable = 1,
    LoadNotAvaiable = 2,
    LoadNoInternet = 3,
    Offer = 4,
    Show = 5,
    ShowStart = 6,
    ShowFailed = 7,
    ShowSuccess = 8,
    Click = 9,
    Close = 10,
    Cancel = 11,
    ShowNoInternet = 12,
    ShowNotAvailable = 13,
    ShowNotTime = 14,
    Exception = 15,
}

/// <summary>
/// The ad facade: the one place the game asks for an ad. It picks the network (the first entry of
/// <see cref="adsNetWork"/>), applies the pacing rules, hands the request to the adapter or answers
/// at once, and tells the caller the outcome through one callback. Every state change goes through
/// <see cref="SetStatus"/>; around every full-screen ad the game is frozen and the sound faded.
/// </summary>
public partial class AdsManager : Behaviour
{
    /// <summary>How often the connection is read to notice a reconnection, seconds of real time.</summary>
    public const float ReachabilityPollSeconds = 2f;

    /// <summary>The mediations in use; the first shows interstitials and rewarded videos, ADMOD allows the backup load.</summary>
    public List<AdMediation> adsNetWork = new() { AdMediation.IRON };

    /// <summary>Developer button: shows a test interstitial (bound at start-up).</summary>
    public Button? interstitialButton;

    /// <summary>Developer button: shows a test rewarded video (bound at start-up).</summary>
    public Button? videoRewarded;

    /// <summary>Developer toggle: while on, the player is treated as one without ads (rewarded videos stay).</summary>
    public Toggle? removeAdsToggle;

    /// <summary>Configuration flag; nothing reads it.</summary>
    public bool loadBackupOnInitDone;

    /// <summary>AdMob test mode.</summary>
    public bool testForceBackup;

    /// <summary>AdMob test device.</summary>
    public string testDeviceId = "";

    /// <summary>Banner height in UI reference units.</summary>
    public float bannerHeight = 68f;

    private float pollClock;
    private bool wasConnected = true;

    /// <summary>The UI rectangle the banner height is measured against.</summary>
    public RectTransform? parentTransform;

    /// <summary>Configuration flag; nothing reads it.</summary>
    public bool LoadBackupOnInitDone => loadBackupOnInitDone;

    /// <summary>AdMob test mode.</summary>
    public bool TestForceBackup => testForceBackup;

    /// <summary>AdMob test device.</summary>
    public string TestDeviceId => testDeviceId;

    /// <summary>The MAX adapter or, failing it, the AdMob adapter has a rewarded video loaded.</summary>
    public static bool RewardIsReady => MaxHelper.RewardIsReady || AdmobHelper.RewardIsReady;

    /// <summary>The MAX adapter or, failing it, the AdMob adapter has an interstitial loaded.</summary>
    public static bool InterIsReady => MaxHelper.InterIsReady || AdmobHelper.InterIsReady;

    /// <inheritdoc />
    protected override void Awake()
    {
        try
        {
            if (instance is not null && !ReferenceEquals(instance, this))
            {
                Destroy(gameObject);
                return;
            }
            S.instance = this;
            DontDestroyOnLoad(gameObject);
            wasConnected = IsConnected;
        }
        catch (Exception e)
        {
            LogError("[AdsManager] Exception: " + e.Message);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Data.UserData.OnVIPChanged -= OnVIPChanged;
        Data.UserData.OnRemovedAdsChanged -= OnRemovedAdsChanged;
        if (ReferenceEquals(S.instance, this)) S.instance = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        RedoBannerLayoutOnResize();
        // A streak of load failures ends its retries; coming back online is the moment to start again.
        pollClock += Time.unscaledDeltaTime;
        if (pollClock < ReachabilityPollSeconds) return;
        pollClock = 0f;
        var connected = IsConnected;
        if (connected && !wasConnected)
        {
            Log("[AdsManager] connection is back");
            MaxHelper.instance?.OnReconnected();
        }
        wasConnected = connected;
    }

    /// <summary>Makes sure a facade exists: builds the ads object with the facade and its adapters when there is none.</summary>
    public static AdsManager CheckInstance()
    {
        if (instance is { } live) return live;
        var go = new GameObject("AdsManager");
        go.SetActive(false);
        var facade = go.AddComponent<AdsManager>();
        // What the shipped ads object carries: MAX shows every ad, AdMob stands by as the backup.
        facade.adsNetWork = new List<AdMediation> { AdMediation.MAX, AdMediation.ADMOD };
        // The test buttons and the remove-ads switch live on the developer panel, when there is one.
        if (Data.DebugMode.instance is { } panel)
            (facade.interstitialButton, facade.videoRewarded, facade.removeAdsToggle) = (panel.adTestInterButton, panel.adTestRewardButton, panel.adRemoveAdsToggle);
        go.AddComponent<MaxHelper>().mediation = AdMediation.MAX;
        go.AddComponent<AdmobHelper>().mediation = AdMediation.ADMOD;
        go.AddComponent<IronHelper>().mediation = AdMediation.IRON;
        go.AddComponent<AdOpen>();
        go.AddComponent<AppStateEventNotifier>();
        go.AddComponent<AdvertyHelper>().autoInit = true;
        go.AddComponent<AppsflyerHelper>();
        go.SetActive(true);
        return instance ?? throw new InvalidOperationException("[AdsManager] the AdsManager object is missing: add it to the scene");
    }

    /// <summary>
    /// Starts the ad layer: the end of this frame, the tracking-permission step, the default network, the
    /// banner layout, then the app-open set-up when the configuration waits for app-open ads.
    /// A second call while one runs waits for the first instead of starting the network twice.
    /// </summary>
    public static IEnumerator DOInit()
    {
        CheckInstance();
        if (IsInit) yield break;
        if (S.initRunning)
        {
            while (S.initRunning && !IsInit) yield return null;
            yield break;
        }
        S.initRunning = true;
        try
        {
            yield return new WaitForEndOfFrame();
            yield return ATTHelper.DOCheckATT();
            var mediation = DefaultMediation;
            switch (mediation)
            {
                case AdMediation.MAX:
                    Log("[AdsManager] Init MAX");
                    MaxHelper.Init(IsDebug);
                    yield return new WaitForSeconds(0.25f);
                    break;
                case AdMediation.IRON:
                    Log("[AdsManager] Init IRON");
                    yield return new WaitForSeconds(0.25f);
                    break;
                case AdMediation.ADMOD:
                    Log("[AdsManager] Init ADMOD");
                    yield return AdmobHelper.DOInit(false, () => Log("AdmobHelper Init DONE --> AUTO LOAD"), true);
                    yield return new WaitForSeconds(0.25f);
                    break;
                default:
                    LogError("[AdsManager] Init " + mediation + " NOT SUPPORT");
                    break;
            }
            UpdateBannerArea();
            if (Link.timeToWaitOpenAd > 0f) AdOpen.DOInit(OnAppOpenReady);
            IsInit = true;
        }
        finally
        {
            S.initRunning = false;
        }
    }

    /// <summary>Starts the start-up routine on the facade unless it runs or has run.</summary>
    private static void StartInitIfNeeded(AdsManager facade)
    {
        if (!IsInit && !S.initRunning) facade.StartCoroutine(DOInit());
    }

    /// <summary>Asks for a rewarded video; <paramref name="status"/> hears the outcome once, on the main thread.</summary>
    public static void ShowVideoReward(Action<AdEvent, AdType>? status, string? placementName, string? itemName)
    {
        var facade = instance;
        if (facade is null)
        {
            LogError("[AdsManager] ShowVideoReward: the AdsManager object is missing from the scene");
            Answer(status, AdEvent.ShowNotAvailable, AdType.Reward);
            return;
        }
        try
        {
            StartInitIfNeeded(facade);
            Log(string.Format(culture, "[AdsManager] ShowVideoReward IRON {0} MAX {1} ADMOB {2} LastAdEvent {3} IsTime {4}",
                false, MaxHelper.RewardIsReady, AdmobHelper.RewardIsReady, LastAdEvent, IsTimeToShowAds));
            rewardToInter = Link.forceRewardToInter;
            SetStatus(AdType.Reward, AdEvent.Show, placementName, itemName, DefaultMediation);
            placementName = OrDefault(placementName);
            itemName = OrDefault(itemName);
            switch (DefaultMediation)
            {
                case AdMediation.MAX when MaxHelper.RewardIsReady:
                    MaxHelper.ShowRewarded(status, placementName, itemName);
                    return;
                case AdMediation.MAX:
                    LogError("[AdsManager] ShowVideoReward --> NOT DefaultMediation ------------------------------");
                    MaxHelper.instance?.RequestFoundNoAd(AdType.Reward);
                    break;
                case AdMediation.IRON:
                    LogError("[AdsManager] IRON ShowVideoReward --> RewardIsReady: " + false);
                    break;
                default:
                    LogWarning("[AdsManager] ShowVideoReward --> NOT DefaultMediation ------------------------------");
                    break;
            }
            // Offline, the player is told to check the connection rather than to try again later.
            var answer = IsConnected ? AdEvent.ShowNotAvailable : AdEvent.ShowNoInternet;
            Answer(status, answer, AdType.Reward);
            SetStatus(AdType.Reward, answer, placementName, itemName, DefaultMediation);
        }
        catch (Exception e)
        {
            LogException(e);
            Answer(status, AdEvent.Exception, AdType.Reward);
        }
    }

    /// <summary>Asks for an interstitial; <paramref name="forceToShow"/> skips the time rule but not the no-ads rule.</summary>
    public static void ShowInterstitial(Action<AdEvent, AdType>? status, string? placementName, string? itemName, bool forceToShow)
    {
        var facade = instance;
        if (facade is null)
        {
            LogError("[AdsManager] ShowInterstitial: the AdsManager object is missing from the scene");
            Answer(status, AdEvent.ShowNotAvailable, AdType.Inter);
            return;
        }
        try
        {
            StartInitIfNeeded(facade);
            interToReward = Link.forceInterToReward;
            var isTime = IsTimeToShowAds;
            Log(string.Format(culture, "[AdsManager] ShowInterstitial IRON {0} MAX {1} ADMOB {2} LastAdEvent {3} IsTime {4} TotalSuccess {5} ",
                false, MaxHelper.InterIsReady, AdmobHelper.InterIsReady, LastAdEvent, isTime, totalSuccess));
            if (!(isTime || forceToShow) || IsNotShowAds)
            {
                Answer(status, AdEvent.ShowNotTime, AdType.Inter);
                return;
            }
            var ratio = Settings.ratioInterPerReward;
            var quotient = (totalInterSuccess + 0.001) / (totalRewardSuccess + 1);
            if (ratio > 0 && quotient >= ratio)
            {
                Log(string.Format(culture, "[AdsManager] ShowInterstitial RatioInterPerReward {0}/{1}", quotient, ratio));
                ShowVideoReward(status, placementName, itemName);
                return;
            }
            SetStatus(AdType.Inter, AdEvent.Show, placementName, itemName, DefaultMediation);
            placementName = OrDefault(placementName);
            itemName = OrDefault(itemName);
            switch (DefaultMediation)
            {
                case AdMediation.MAX when MaxHelper.InterIsReady:
                    Log("[AdsManager] ShowInterstitial MAX Show");
                    MaxHelper.ShowInterstitial(status, placementName, itemName);
                    return;
                case AdMediation.MAX:
                    LogError("[AdsManager] MAX ShowInterstitial --> InterIsReady: " + false);
                    MaxHelper.instance?.RequestFoundNoAd(AdType.Inter);
                    break;
                case AdMediation.IRON:
                    LogError("[AdsManager] IRON ShowInterstitial --> InterIsReady: " + false);
                    break;
                default:
                    LogWarning("[AdsManager] ShowInterstitial Show --> NOT AVAIABLE ------------------------------");
                    break;
            }
            var answer = IsConnected ? AdEvent.ShowNotAvailable : AdEvent.ShowNoInternet;
            Answer(status, answer, AdType.Inter);
            SetStatus(AdType.Inter, answer, placementName, itemName, DefaultMediation);
        }
        catch (Exception e)
        {
            LogException(e);
            Answer(status, AdEvent.ShowFailed, AdType.Inter);
        }
    }

    /// <summary>Only while the configuration forces interstitials everywhere: an interstitial with placement "forceInterEverywhere".</summary>
    public void ShowInterstitial(string item)
    {
        if (Link.forceInterEverywhere) ShowInterstitial((_, _) => { }, "forceInterEverywhere", item, false);
    }

    /// <summary>Developer hook: a test interstitial, with the last ad moved 180 s back.</summary>
    public void TestInterstitial()
    {
        LastTimeShowAd = Clock.LocalNow.AddSeconds(-180);
        ShowInterstitial((e, _) => LogWarning("Test Interstitial: " + e), "default", "default", false);
    }

    /// <summary>Developer hook: a test rewarded video, with the last ad moved 60 s back.</summary>
    public void TestVideoReward()
    {
        LastTimeShowAd = Clock.LocalNow.AddSeconds(-60);
        ShowVideoReward((e, _) => LogWarning("Test VideoReward: " + e), "default", "default");
    }

    /// <summary>Shows the player the standard notice for an outcome.</summary>
    public static void ShowNotice(AdEvent adEvent)
    {
        try
        {
            switch (adEvent)
            {
                case AdEvent.ShowStart: Log("Time to show ADs!"); break;
                case AdEvent.ShowSuccess: Log("Show Ads success!"); break;
                case AdEvent.ShowNoInternet: UIToast.ShowNotice("Please check your internet connection...!"); break;
                case AdEvent.ShowNotAvailable: UIToast.ShowNotice("Video not ready, please try again...!"); break;
                case AdEvent.Exception: UIToast.ShowNotice("Something wrong, please try again...!"); break;
            }
        }
        catch (Exception e)
        {
            LogException(e);
        }
    }

    /// <summary>Answers a caller's callback; a fault inside the caller's code is logged, never thrown back into the ad layer.</summary>
    internal static void Answer(Action<AdEvent, AdType>? status, AdEvent adEvent, AdType adType)
    {
        if (status is null) return;
        try { status(adEvent, adType); }
        catch (Exception e) { LogError("[AdsManager] result callback failed on " + adEvent + ": " + e.Message); }
    }

    private static string OrDefault(string? name) => string.IsNullOrEmpty(name) ? "default" : name;

    /// <summary>Writes an info line.</summary>
    public static void Log(string text) => Engine.Diagnostics.Log.Info(text);

    /// <summary>Writes a warning line.</summary>
    public static void LogWarning(string text) => Engine.Diagnostics.Log.Warning(text);

    /// <summary>Writes an error line.</summary>
    public static void LogError(string text) => Engine.Diagnostics.Log.Error(text);

    /// <summary>Writes an error line for a caught exception.</summary>
    public static void LogException(Exception error) => Engine.Diagnostics.Log.Error("[AdsManager] " + error.Message, error);
}

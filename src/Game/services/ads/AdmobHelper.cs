using System.Collections;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Threading;
using HordeSquad.Game.Services.Sim;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// The AdMob adapter: starts the AdMob SDK, sets up and loads AdMob rewarded ads and interstitials (at
/// its start, or as the backup when a MAX load fails), shows the banner when the settings choose AdMob,
/// offers a medium rectangle, and passes every paid event on as ad revenue. It talks to the network
/// through <see cref="Sdk"/> (the simulated network unless another is installed).
/// </summary>
public sealed partial class AdmobHelper : AdsBase<AdmobHelper>
{
    /// <summary>Most seconds of game time the start routine waits for the SDK's start.</summary>
    public const float InitWaitSeconds = 3.0f;

    private static readonly RunScoped<AdmobState> run = new();

    /// <summary>Rewarded unit id chosen by the last rewarded set-up.</summary>
    public string adRewardUnitId = "";

    /// <summary>Interstitial unit id chosen by the last interstitial set-up.</summary>
    public string adInterUnitId = "";

    private static AdmobState A => run.Value;

    /// <summary>The network behind the adapter and the app-open controller.</summary>
    public static IAdMobSdk Sdk { get => A.sdk ??= new SimAdMob(); set => A.sdk = value; }

    /// <summary>The SDK reported its start complete.</summary>
    public static bool IsInit => A.isInit;

    /// <summary>The rewarded ad object, once set up.</summary>
    public static AdMobAd? rewardedAd => A.rewardedAd;

    /// <summary>The interstitial ad object, once set up.</summary>
    public static AdMobAd? interstitial => A.interstitial;

    /// <summary>A rewarded ad is loaded.</summary>
    public static bool RewardIsReady => A.rewardedAd is { } ad && ad.CanShowAd();

    /// <summary>An interstitial is loaded.</summary>
    public static bool InterIsReady => A.interstitial is { } ad && ad.CanShowAd();

    /// <inheritdoc />
    protected override string Tag => "ADMOB ";

    private static AdsSettings Settings => AdsManager.Settings;

    private static bool TestForceBackup => AdsManager.instance?.TestForceBackup ?? false;

    /// <summary>
    /// The start routine: starts the SDK once and waits at most <see cref="InitWaitSeconds"/> of game time
    /// for it, then one more frame. <paramref name="onInitDone"/> runs when the start completes (at once
    /// when it already has); with <paramref name="loadOnInitDone"/> both ad types and the banner are set up then.
    /// </summary>
    public static IEnumerator DOInit(bool isDebug, Action? onInitDone, bool loadOnInitDone)
    {
        if (instance is null) throw new InvalidOperationException(TAG + "the ads object with the AdMob adapter is missing from the scene");
        if (IsInit)
        {
            onInitDone?.Invoke();
            yield break;
        }
        var failed = false;
        A.pending.Add((onInitDone, loadOnInitDone));
        // A start already under way completes for every caller: the SDK is asked once.
        if (!A.starting)
        {
            A.starting = true;
            try
            {
                var sdk = Sdk;
                sdk.SetiOSAppPauseOnBackground(true);
                AdsManager.Log(TAG + "Init: " + AdsSettings.Mask(IsApple ? Settings.adMobIOSAppId : Settings.adMobAndroidAppId));
                sdk.DisableMediationInitialization();
                sdk.Initialize(OnInitComplete);
            }
            catch (Exception e)
            {
                failed = true;
                A.starting = false;
                A.pending.Clear();
                AdsManager.LogError(TAG + "Init: " + e.Message);
                SendInitException(TAG, e);
            }
        }
        var waited = 0f;
        while (!IsInit && !failed && waited < InitWaitSeconds)
        {
            waited += Time.deltaTime;
            yield return null;
        }
        yield return null;
    }

    /// <summary>Sends "ad_init_exception" for a start that raised <paramref name="error"/>; a failing send is logged.</summary>
    internal static void SendInitException(string tag, Exception error)
    {
        try
        {
            AdsManager.LogEvent("ad_init_exception", new Dictionary<string, object> { ["errorDescription"] = error.Message, ["mediation"] = tag });
        }
        catch (Exception again)
        {
            AdsManager.LogError(tag + "Log Firebase: " + again.Message);
        }
    }

    private static void OnInitComplete(string status)
    {
        var callers = A.pending.ToArray();
        A.pending.Clear();
        A.starting = false;
        if (callers.Any(c => c.Load))
        {
            InitInter();
            InitReward();
            if (Settings.useBanner == AdMediation.ADMOD) InitBanner(AdsManager.BannerPos);
        }
        A.isInit = true;
        AdsManager.Log(TAG + "Initialize: DONE " + status);
        foreach (var (done, _) in callers)
        {
            try { done?.Invoke(); }
            catch (Exception e) { AdsManager.LogException(e); }
        }
    }

    /// <summary>Runs the rewarded set-up when the adapter exists.</summary>
    public static void InitReward() => instance?.RewardInit();

    /// <summary>Runs the interstitial set-up when the adapter exists.</summary>
    public static void InitInter() => instance?.InterInit();

    /// <summary>The rewarded request: show a ready ad or answer not available and load.</summary>
    public static void ShowRewarded(Action<AdEvent, AdType>? callback, string placementName, string itemName)
    {
        var self = instance ?? throw new InvalidOperationException(TAG + "instance NULL");
        self.ShowRequest(Reward, callback, placementName, itemName, () => RewardIsReady, () => A.rewardedAd!.Show());
    }

    /// <summary>The interstitial request; its placement and item are stored before the set-up.</summary>
    public static void ShowInterstitial(Action<AdEvent, AdType>? callback, string placementName, string itemName)
    {
        var self = instance ?? throw new InvalidOperationException(TAG + "instance NULL");
        Inter.PlacementName = placementName;
        Inter.ItemName = itemName;
        self.ShowRequest(Inter, callback, placementName, itemName, () => InterIsReady, () => A.interstitial!.Show());
    }

    /// <inheritdoc />
    public override void RewardInit()
    {
        adRewardUnitId = TestForceBackup ? Sdk.TestUnitId(AdType.Reward, IsApple) : IsApple ? Settings.admobIOSRewaredUnitId : Settings.admobAndroidRewaredUnitId;
        if (!IsInitReward)
        {
            var ad = A.rewardedAd = Sdk.CreateAd(AdType.Reward, adRewardUnitId);
            ad.OnAdLoaded += () => RewardOnReady(true);
            ad.OnAdFailedToLoad += RewardOnLoadFailed;
            ad.OnUserEarnedReward += _ => ShowSuccess(Reward);
            ad.OnAdFullScreenContentFailed += RewardOnShowFailed;
            ad.OnAdFullScreenContentClosed += () => Closed(Reward);
            ad.OnAdPaid += paid => OnPaidEvent(ad, paid);
            Reward.IsInit = true;
        }
        RewardLoad();
    }

    /// <inheritdoc />
    public override void InterInit()
    {
        adInterUnitId = TestForceBackup ? Sdk.TestUnitId(AdType.Inter, IsApple) : IsApple ? Settings.admobIOSInterUnitId : Settings.admobAndroidInterUnitId;
        AdsManager.Log(TAG + "InterLoad: " + AdsSettings.Mask(adInterUnitId) + " TestForceBackup: " + TestForceBackup);
        if (!IsInitInter)
        {
            var ad = A.interstitial = Sdk.CreateAd(AdType.Inter, adInterUnitId);
            ad.OnAdLoaded += InterOnReady;
            ad.OnAdFailedToLoad += InterOnLoadFailed;
            ad.OnAdImpressionRecorded += () => ShowSuccess(Inter);
            ad.OnAdFullScreenContentFailed += InterOnShowFailed;
            ad.OnAdFullScreenContentClosed += () => Closed(Inter);
            ad.OnAdPaid += paid => OnPaidEvent(ad, paid);
            Inter.IsInit = true;
        }
        InterLoad();
    }

    /// <inheritdoc />
    public override void RewardLoad() => LoadAd(Reward, A.rewardedAd);

    /// <inheritdoc />
    public override void InterLoad() => LoadAd(Inter, A.interstitial);

    private void LoadAd(AdSlot slot, AdMobAd? ad)
    {
        try
        {
            if (ad is null || ad.IsLoaded) return;
            AdsManager.SetStatus(slot.Type, AdEvent.Load, slot.PlacementName, slot.ItemName, mediation);
            ad.Load();
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
        }
    }

    /// <summary>A rewarded ad is ready: the retries start again; no state of its own is reported.</summary>
    public void RewardOnReady(bool avaiable)
    {
        Reward.CountTry = 0;
        AdsManager.Log(TAG + " RewardOnReady " + RewardIsReady);
    }

    /// <summary>An interstitial is ready.</summary>
    public void InterOnReady()
    {
        AdsManager.SetStatus(AdType.Inter, AdEvent.LoadAvaiable, Inter.PlacementName, Inter.ItemName, mediation);
        Inter.CountTry = 0;
    }

    /// <summary>A rewarded load failed.</summary>
    public void RewardOnLoadFailed(AdMobError? obj) => OnLoadFailed(Reward, obj);

    /// <summary>An interstitial load failed.</summary>
    public void InterOnLoadFailed(AdMobError? obj) => OnLoadFailed(Inter, obj);

    /// <summary>A rewarded ad failed to show.</summary>
    public void RewardOnShowFailed(AdMobError? obj) => OnShowFailed(Reward, obj);

    /// <summary>An interstitial failed to show.</summary>
    public void InterOnShowFailed(AdMobError? obj) => OnShowFailed(Inter, obj);

    private void OnLoadFailed(AdSlot slot, AdMobError? error)
    {
        try
        {
            if (error is not null)
                AdsManager.LogError(TAG + slot.Word + "OnLoadFailed Error: " + DebugMessage(error, true) + " re-trying in 15 seconds "
                    + slot.CountTry + "/" + slot.CountMax);
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
        }
        var adEvent = AdsManager.IsConnected ? AdEvent.LoadNotAvaiable : AdEvent.LoadNoInternet;
        AdsManager.SetStatus(slot.Type, adEvent, slot.PlacementName, slot.ItemName, mediation);
        LoadFailed(slot);
    }

    /// <inheritdoc />
    protected override void OnShowFailed(AdSlot slot, object? record)
    {
        if (record is AdMobError error)
            AdsManager.LogError(TAG + slot.Word + "OnShowFailed Error: " + DebugMessage(error, false) + " re-trying in 15 seconds "
                + slot.CountTry + "/" + slot.CountMax);
        AdsManager.SetStatus(slot.Type, AdEvent.ShowFailed, slot.PlacementName, slot.ItemName, mediation);
        ShowFailed(slot);
    }

    // The network's messages can carry request details: they reach the log only in debug mode.
    private static string DebugMessage(AdMobError error, bool withCause)
    {
        if (!Data.DebugMode.IsDebugMode) return "";
        return withCause && error.Cause is { } cause ? error.Message + " " + cause.Message + " " : error.Message;
    }

    /// <summary>A paid event of either ad type: passed on as revenue on the main thread, in micros as it came.</summary>
    public static void OnPaidEvent(object? sender, AdPaidEvent? e)
    {
        AdsManager.Log(TAG + "OnPaidEvent");
        OnMainThread(() =>
        {
            if (e is not null) AdsManager.LogImpressionData(AdMediation.ADMOD, e);
        });
    }

    /// <summary>Hands a step to the main-thread dispatcher (it runs on a later frame).</summary>
    internal static void OnMainThread(Action step) => MainThreadDispatcher.Post(step);

    /// <summary>Apple builds take the iOS ids; the desktop, like Android, takes the Android ones.</summary>
    internal static bool IsApple => AdsManager.IsApplePlatform;

    private sealed class AdmobState
    {
        public IAdMobSdk? sdk;
        public bool isInit, starting, tryLoadBanner, mrecLoaded, mrecRequestShow;
        public readonly List<(Action? Done, bool Load)> pending = new();
        public AdMobAd? rewardedAd, interstitial;
        public AdMobBannerView? bannerView, mrec;
        public string lastPlacementMrec = "default", bannerAdUnitId = "";
        public BannerPos bannerPos = BannerPos.BOTTOM;
    }
}

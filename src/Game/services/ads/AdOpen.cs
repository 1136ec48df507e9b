using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// The app-open ad controller: loads AdMob app-open ads, trying the three unit-id tiers in turn, holds
/// one for at most <see cref="ValidHours"/>, and shows it full screen with the game frozen. The facade
/// decides when to ask (at start, back from the background, back from a store).
/// </summary>
public sealed partial class AdOpen : Behaviour
{
    /// <summary>Prefix of the log lines.</summary>
    public const string TAG = "ADOPEN ";

    /// <summary>Hours a loaded ad stays showable.</summary>
    public const double ValidHours = 3.5;

    /// <summary>Seconds of real time between two tiers' loads.</summary>
    public const float TierRetrySeconds = 0.1f;

    private static readonly RunScoped<OpenState> run = new();

    /// <summary>The mediation named in every state report.</summary>
    public AdMediation mediation = AdMediation.APPOPEN;

    /// <summary>Orientation of the requested ad; auto-rotation becomes the screen's at the first load.</summary>
    public ScreenOrientation screenOrientation = ScreenOrientation.AutoRotation;

    /// <summary>Load with the network's published test unit ids instead of the settings' tiers.</summary>
    public bool useAdmobTestAdUnitId;

    /// <summary>Which tier the next load uses: 0, 1 or 2.</summary>
    public int idTierIndex;

    private AdMobAd? ad;
    private float loadStartedAt;

    private static OpenState O => run.Value;

    /// <summary>The live controller, or null.</summary>
    public static AdOpen? instance => O.instance is { IsAlive: true } live ? live : null;

    /// <summary>The unit id of the current load.</summary>
    public static string adUnitId => O.adUnitId;

    /// <summary>Placement of the current request, also its item name in every report.</summary>
    public static string placementName { get => O.placementName; set => O.placementName = value; }

    /// <summary>The AdMob SDK reported that it is initialised.</summary>
    public static bool IsInit => O.isInit;

    /// <summary>Local time the held ad finished loading.</summary>
    public static DateTime? LastTimeLoaded => O.lastTimeLoaded;

    /// <summary>The controller's own state.</summary>
    public static AdEvent Status { get => O.status; private set => O.status = value; }

    /// <summary>A live controller holds an ad that the network reports as showable.</summary>
    public static bool IsReady => instance is { ad: { } held } && held.CanShowAd();

    /// <summary>The held ad, or null.</summary>
    internal AdMobAd? HeldAd => ad;

    private static IAdMobSdk Sdk => AdmobHelper.Sdk;

    /// <inheritdoc />
    protected override void Awake()
    {
        // One controller for the run: a second copy of the ads object must not take its place.
        if (instance is not null && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        O.instance = this;
        DontDestroyOnLoad(gameObject);
        idTierIndex = 0;
    }

    /// <inheritdoc />
    protected override void Start() => Sdk.SetiOSAppPauseOnBackground(true);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(O.instance, this)) O.instance = null;
    }

    /// <summary>Starts the AdMob SDK for app-open ads; <paramref name="callback"/> runs once it reports that it is initialised.</summary>
    public static void DOInit(Action? callback)
    {
        if (instance is null) throw new InvalidOperationException(TAG + "the app-open controller (AdOpen) is missing from the ads object");
        try
        {
            var facade = AdsManager.instance;
            var test = facade?.TestForceBackup ?? false;
            if (test && !string.IsNullOrEmpty(facade!.TestDeviceId)) Sdk.SetRequestConfiguration(new[] { "SIMULATOR", facade.TestDeviceId }, true);
            Sdk.Initialize(status =>
            {
                AdsManager.Log(TAG + "Initialize: DONE " + status);
                var settings = AdsManager.Settings;
                O.adUnitId = (AdmobHelper.IsApple ? settings.openIOSUnitId : settings.openAndroidUnitIdTier1)?.Trim() ?? "";
                AdsManager.Log(TAG + "AppOpenLoad: " + AdsSettings.Mask(O.adUnitId) + " TestForceBackup: " + test);
                O.isInit = true;
                callback?.Invoke();
            });
        }
        catch (Exception e)
        {
            AdsManager.LogError(TAG + "Init: " + e.Message);
            AdmobHelper.SendInitException(TAG, e);
        }
    }

    /// <summary>The held ad has run out: older than <see cref="ValidHours"/>, or loaded "after" now (the clock was set back).</summary>
    public static bool IsExpired(DateTime loadedAt, DateTime now) => loadedAt > now || (now - loadedAt).TotalHours >= ValidHours;

    /// <summary>Loads an ad unless one is held; <paramref name="reset"/> starts from the first tier; <paramref name="callback"/> runs once an ad is held.</summary>
    public static void Load(bool reset, Action? callback)
    {
        var self = instance;
        if (self is null)
        {
            AdsManager.LogError(TAG + " Load -> instance NULL --> return");
            return;
        }
        if (self.ad is not null)
        {
            if (!IsExpired(O.lastTimeLoaded ?? default, AdsManager.Clock.LocalNow))
            {
                AdsManager.Log(TAG + " Load -> is Loaded --> return");
                callback?.Invoke();
                return;
            }
            AdsManager.LogError(TAG + " Load -> TimeOut --> return");
            DestroyAd();
        }
        try
        {
            self.LoadTier(reset, callback);
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
            DestroyAd();
        }
    }

    private void LoadTier(bool reset, Action? callback)
    {
        string id;
        if (useAdmobTestAdUnitId) id = Sdk.TestUnitId(AdType.AppOpen, AdmobHelper.IsApple);
        else
        {
            if (reset) idTierIndex = 0;
            idTierIndex %= 3;
            var s = AdsManager.Settings;
            id = ((idTierIndex switch { 0 => s.openAndroidUnitIdTier1, 1 => s.openAndroidUnitIdTier2, _ => s.openAndroidUnitIdTier3 }) ?? "").Trim();
        }
        if (string.IsNullOrEmpty(id))
        {
            AdsManager.LogError(string.Format(AdsManager.culture, "{0} Load ({1}) -> adUnitId NULL or EMPTY --> return", TAG, idTierIndex));
            return;
        }
        O.adUnitId = id;
        AdsManager.Log(string.Format(AdsManager.culture, "{0} Load ({1} | '{2}') -> Status: ", TAG, idTierIndex, AdsSettings.Mask(id)) + Status);
        if (Status == AdEvent.Load && reset)
        {
            AdsManager.Log(TAG + " Load: is loading --> return");
            return;
        }
        Status = AdEvent.Load;
        loadStartedAt = Time.realtimeSinceStartup;
        AdsManager.SetStatus(AdType.AppOpen, AdEvent.Load, placementName, placementName, mediation);
        if (screenOrientation == ScreenOrientation.AutoRotation) screenOrientation = Screen.orientation;
        Sdk.LoadAppOpen(id, screenOrientation, (loaded, error) => OnLoadDone(loaded, error, callback));
    }

    private void OnLoadDone(AdMobAd? loaded, AdMobError? error, Action? callback)
    {
        if (!IsAlive) return;
        var seconds = Time.realtimeSinceStartup - loadStartedAt;
        var parameters = AdsManager.ParamsBase(placementName, placementName, mediation);
        parameters["load_time"] = seconds.ToString("#0.00", AdsManager.culture);
        if (loaded is not null && error is null)
        {
            ad = loaded;
            O.lastTimeLoaded = AdsManager.Clock.LocalNow;
            idTierIndex = 0;
            Status = AdEvent.LoadAvaiable;
            AdsManager.SetStatus(AdType.AppOpen, AdEvent.LoadAvaiable, placementName, placementName, mediation, parameters);
            AdsManager.Log(TAG + "Load: isLoaded " + seconds.ToString("#0.00", AdsManager.culture));
            callback?.Invoke();
            return;
        }
        try
        {
            AdsManager.LogError(TAG + "Load Failed Error: " + string.Format(AdsManager.culture, "{0} ({1})", error?.Message, error?.Code));
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
        }
        idTierIndex++;
        if (idTierIndex > 2 || useAdmobTestAdUnitId)
        {
            idTierIndex = 0;
            Status = AdsManager.IsConnected ? AdEvent.LoadNotAvaiable : AdEvent.LoadNoInternet;
            AdsManager.LogEvent(AdType.AppOpen, Status, parameters);
            return;
        }
        Runtime.Current.Delayed.Call(() => Load(false, callback), TierRetrySeconds, realtime: true);
    }

    private sealed class OpenState
    {
        public AdOpen? instance;
        public string adUnitId = "", placementName = "app_open";
        public bool isInit;
        public DateTime? lastTimeLoaded;
        public AdEvent status = AdEvent.Offer;
    }
}

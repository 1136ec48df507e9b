using System.Globalization;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Files;

namespace HordeSquad.Game.Services.Ads;

public partial class AdsManager
{
    /// <summary>Receives every ad state change: type, event, placement and item.</summary>
    public delegate void AdsDelegate(AdType adType, AdEvent adEvent, string placementName, string itemName);

    private static readonly RunScoped<RunState> run = new();

    private static RunState S => run.Value;

    /// <summary>Formats revenue values in log lines.</summary>
    public static readonly CultureInfo culture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>Raised for every ad state change.</summary>
    public static event AdsDelegate? OnStateChanged
    {
        add => S.onStateChanged += value;
        remove => S.onStateChanged -= value;
    }

    /// <summary>The live facade component, or null.</summary>
    public static AdsManager? instance => S.instance is { IsAlive: true } live ? live : null;

    /// <summary>What the ad layer reads and writes of the profile, configuration, analytics and attribution.</summary>
    public static IAdsGameLink Link { get => GameWiring.Current.AdsLink ??= new MemoryAdsGameLink(); set => GameWiring.Current.AdsLink = value ?? new MemoryAdsGameLink(); }

    /// <summary>The wall clock the time between ads is measured on: the run's one clock, the machine's while none is set.</summary>
    public static IClock Clock { get => PlatformServices.Current.Clock ?? S.clock; set => PlatformServices.Current.Clock = value; }

    /// <summary>Error logged when the settings file is missing or unreadable; the code defaults are used then.</summary>
    public const string SettingsMissing = "[AdsManager]AdsSettings NULL --> Please creat from Base SDK/Ads Settings";

    /// <summary>The ads settings: keys, unit ids, banner and ratio; read from the resources on first use and kept for the run.</summary>
    public static AdsSettings Settings { get => S.settings ??= SettingsOrDefaults(AdsSettingsFile.Read()); set => S.settings = value ?? new AdsSettings(); }

    /// <summary>The settings read, or (with the missing-settings error) the code defaults when none could be read.</summary>
    internal static AdsSettings SettingsOrDefaults(AdsSettings? read)
    {
        if (read is not null) return read;
        // The game still starts: the simulated networks accept the code defaults.
        LogError(SettingsMissing);
        return new AdsSettings();
    }

    /// <summary>Copy of the configuration's forceInterToReward, taken at each interstitial request.</summary>
    public static bool interToReward { get => S.interToReward; set => S.interToReward = value; }

    /// <summary>Copy of the configuration's forceRewardToInter, taken at each rewarded request.</summary>
    public static bool rewardToInter { get => S.rewardToInter; set => S.rewardToInter = value; }

    /// <summary>Interstitials shown to the end in this run.</summary>
    public static int totalInterSuccess { get => S.totalInterSuccess; set => S.totalInterSuccess = value; }

    /// <summary>Rewarded videos shown to the end in this run.</summary>
    public static int totalRewardSuccess { get => S.totalRewardSuccess; set => S.totalRewardSuccess = value; }

    /// <summary>Full-screen ads shown to the end in this run.</summary>
    public static int totalSuccess { get => S.totalSuccess; set => S.totalSuccess = value; }

    /// <summary>The start-up routine has finished.</summary>
    public static bool IsInit { get => S.isInit; set => S.isInit = value; }

    /// <summary>Local time of the last full-screen ad; starts 600 s before first use so the first interstitial is due at once.</summary>
    public static DateTime LastTimeShowAd
    {
        get => S.lastTimeShowAd ??= Clock.LocalNow.AddSeconds(-600);
        set => S.lastTimeShowAd = value;
    }

    /// <summary>The last non-banner ad event reported.</summary>
    public static AdEvent LastAdEvent { get => S.lastAdEvent; set => S.lastAdEvent = value; }

    /// <summary>The type of the last non-banner state change.</summary>
    public static AdType LastAdType { get => S.lastAdType; set => S.lastAdType = value; }

    /// <summary>The network of the last non-banner state change.</summary>
    public static AdMediation LastMediation { get => S.lastMediation; set => S.lastMediation = value; }

    /// <summary>The mediations of the live facade, the first being the default; null without a facade.</summary>
    public static List<AdMediation>? AdsNetwork => instance?.adsNetWork;

    /// <summary>The network that shows interstitials and rewarded videos; NONE without a facade or list.</summary>
    public static AdMediation DefaultMediation => AdsNetwork is { Count: > 0 } list ? list[0] : AdMediation.NONE;

    /// <summary>Where the banner goes.</summary>
    public static BannerPos BannerPos => Settings.bannerPosition;

    /// <summary>An Apple phone build, which takes the iOS keys and ids; the desktop, like Android, takes the Android ones.</summary>
    public static bool IsApplePlatform => OperatingSystem.IsIOS() || OperatingSystem.IsTvOS();

    /// <summary>The developer debug flag.</summary>
    public static bool IsDebug => Data.DebugMode.IsDebugMode;

    /// <summary>The device reaches the internet through the carrier or a local network.</summary>
    public static bool IsConnected => Reachability() != NetworkReachability.NotReachable;

    /// <summary>"Carrier", "Wifi" or "None".</summary>
    public static string InternetStatus => Reachability() switch
    {
        NetworkReachability.ReachableViaCarrierDataNetwork => "Carrier",
        NetworkReachability.ReachableViaLocalAreaNetwork => "Wifi",
        _ => "None",
    };

    /// <summary>Reads the one reachability source the whole game shares; a failing read counts as offline.</summary>
    internal static NetworkReachability Reachability() => FileExtend.ReadReachability("[AdsManager]");

    private sealed class RunState
    {
        public AdsDelegate? onStateChanged;
        public AdsManager? instance;
        public IClock clock = new SystemClock();
        public AdsSettings? settings;
        public bool interToReward, rewardToInter, isInit, isTimeToShowAds = true, isTimeToShowAdOpen = true;
        public int totalInterSuccess, totalRewardSuccess, totalSuccess;
        public DateTime? lastTimeShowAd;
        public AdEvent lastAdEvent = AdEvent.Load;
        public AdType lastAdType = AdType.Inter;
        public AdMediation lastMediation = AdMediation.NONE;
        public bool initRunning;
        public float? timeScaleBeforeAd;
        public int adsPausing;
    }
}

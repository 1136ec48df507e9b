using HordeSquad.Game.Core;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// The ad layer's keys, unit ids, banner choice and interstitial ratio, read from the "AdsSettingsAsset"
/// resource. The code defaults are values for the simulated networks that no real network would accept,
/// so nothing real can be reached by accident when the file is missing. Keys and ids never reach a log in full.
/// </summary>
public sealed class AdsSettings
{
    /// <summary>Name of the settings file in the game's resources (without its extension).</summary>
    public const string AssetName = "AdsSettingsAsset";

    private static readonly RunScoped<Holder> shared = new();

    /// <summary>Interstitials allowed per completed rewarded video (plus one); 0 or less switches the rule off.</summary>
    public float ratioInterPerReward = 3f;

    /// <summary>Not read: the adapters keep their own retry limit.</summary>
    public int autoRetryMax = 3;

    /// <summary>The network that shows the banner; NONE switches banners and the banner layout off.</summary>
    public AdMediation useBanner = AdMediation.MAX;

    /// <summary>Where the banner sits.</summary>
    public BannerPos bannerPosition = BannerPos.TOP;

    /// <summary>ironSource app keys; the adapter stands ready without effect.</summary>
    public string ironAndroidAppKey = "sim-iron-android-key-0009", ironIOSAppKey = "sim-iron-ios-key-0010";

    /// <summary>MAX SDK key.</summary>
    public string maxSdkKey = "SIMULATED-max-sdk-key-not-real";

    /// <summary>MAX unit ids for the desktop and Android builds.</summary>
    public string maxAndroidBannerUnitId = "sim-max-banner-0001",
        maxAndroidInterUnitId = "sim-max-inter-0002",
        maxAndroidRewaredUnitId = "sim-max-reward-0003",
        maxAndroidOpenUnitId = "sim-max-open-0004";

    /// <summary>MAX unit ids for the Apple builds.</summary>
    public string maxIOSBannerUnitId = "sim-max-ios-banner-0005",
        maxIOSInterUnitId = "sim-max-ios-inter-0006",
        maxIOSRewaredUnitId = "sim-max-ios-reward-0007",
        maxIOSOpenUnitId = "sim-max-ios-open-0008";

    /// <summary>AdMob app ids.</summary>
    public string adMobAndroidAppId = "sim-admob-android-app-0011", adMobIOSAppId = "sim-admob-ios-app-0012";

    /// <summary>AdMob unit ids for the desktop and Android builds.</summary>
    public string admobAndroidBannerUnitId = "sim-admob-banner-0013",
        admobAndroidInterUnitId = "sim-admob-inter-0014",
        admobAndroidRewaredUnitId = "sim-admob-reward-0015",
        admobAndroidBannerRectangleUnitId = "sim-admob-mrec-0016";

    /// <summary>AdMob unit ids for the Apple builds.</summary>
    public string admobIOSBannerUnitId = "sim-admob-ios-banner-0017",
        admobIOSInterUnitId = "sim-admob-ios-inter-0018",
        admobIOSRewaredUnitId = "sim-admob-ios-reward-0019",
        admobIOSBannerRectangleUnitId = "sim-admob-ios-mrec-0020";

    /// <summary>App-open unit ids, tried in this order.</summary>
    public string openAndroidUnitIdTier1 = "sim-open-tier1-0021",
        openAndroidUnitIdTier2 = "sim-open-tier2-0022",
        openAndroidUnitIdTier3 = "sim-open-tier3-0023";

    /// <summary>App-open unit id of the Apple builds (only its first choice at start-up).</summary>
    public string openIOSUnitId = "sim-open-ios-0024";

    /// <summary>The settings file read once for this run and kept; nothing in the game reads it (the facade keeps its own).</summary>
    public static AdsSettings? Instance => shared.Value.loaded ? shared.Value.instance : Load(out shared.Value.instance, out shared.Value.loaded);

    private static AdsSettings? Load(out AdsSettings? into, out bool loaded)
    {
        into = AdsSettingsFile.Read();
        loaded = true;
        return into;
    }

    /// <summary>The last four characters of a key or unit id for a log line, the rest hidden.</summary>
    public static string Mask(string? secret)
    {
        if (string.IsNullOrEmpty(secret)) return "(none)";
        return secret.Length <= 4 ? new string('*', secret.Length) : "***" + secret[^4..];
    }

    private sealed class Holder
    {
        public AdsSettings? instance;
        public bool loaded;
    }
}

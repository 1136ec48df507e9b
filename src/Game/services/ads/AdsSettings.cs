namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// The ad layer's keys, unit ids, banner choice and interstitial ratio. Until the settings file is
/// read at start-up these are the code defaults: values for the simulated network that no real
/// network would accept, so nothing real can be reached by accident. Keys and ids never reach a log in full.
/// </summary>
public sealed class AdsSettings
{
    /// <summary>Interstitials allowed per completed rewarded video (plus one); 0 or less switches the rule off.</summary>
    public float ratioInterPerReward = 3f;

    /// <summary>Not read: the adapters keep their own retry limit.</summary>
    public int autoRetryMax = 3;

    /// <summary>The network that shows the banner; NONE switches banners off.</summary>
    public AdMediation useBanner = AdMediation.MAX;

    /// <summary>Where the banner sits.</summary>
    public BannerPos bannerPosition = BannerPos.TOP;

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

    /// <summary>The last four characters of a key or unit id for a log line, the rest hidden.</summary>
    public static string Mask(string? secret)
    {
        if (string.IsNullOrEmpty(secret)) return "(none)";
        return secret.Length <= 4 ? new string('*', secret.Length) : "***" + secret[^4..];
    }
}

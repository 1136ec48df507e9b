namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// Everything the ad layer reads or writes of the profile, the game configuration, analytics and
/// attribution. The ad code talks only to this, so it runs before the profile is loaded and in tests;
/// the game installs its own implementation over the real profile and sinks with <see cref="AdsManager.Link"/>.
/// </summary>
public interface IAdsGameLink
{
    /// <summary>A profile record is loaded; without one the status hub changes nothing.</summary>
    bool HasProfile { get; }

    /// <summary>Lifetime count of completed rewarded videos (saved with the profile); setting a value not above 0 or unchanged does nothing.</summary>
    long TotalAdRewarded { get; set; }

    /// <summary>Lifetime count of completed interstitials (saved with the profile); same setter rule.</summary>
    long TotalAdInterstitial { get; set; }

    /// <summary>Sessions of the profile.</summary>
    int session { get; }

    /// <summary>The player bought VIP.</summary>
    bool isVIP { get; }

    /// <summary>The player bought ad removal.</summary>
    bool isRemovedAds { get; }

    /// <summary>The player clicked an interstitial or a rewarded ad (cleared when an app-open ad closes).</summary>
    bool adInterOrRewardClicked { get; set; }

    /// <summary>Writes the profile (the cloud flag the ad layer always passes is true).</summary>
    void Save();

    /// <summary>Whole seconds between full-screen ads before an interstitial is due.</summary>
    int timePlayToShowAd { get; }

    /// <summary>Whole seconds between a full-screen ad and an app-open ad.</summary>
    int timePlayToShowOpenAd { get; }

    /// <summary>Above 0 switches app-open ads on.</summary>
    float timeToWaitOpenAd { get; }

    /// <summary>Allows the AdMob backup load after the default network fails to load.</summary>
    bool adUseBackup { get; }

    /// <summary>Read by the MAX adapter's app-open surface.</summary>
    bool adUseOpenBackup { get; }

    /// <summary>Copied at each interstitial request.</summary>
    bool forceInterToReward { get; }

    /// <summary>Copied at each rewarded request.</summary>
    bool forceRewardToInter { get; }

    /// <summary>Enables the one-argument interstitial request.</summary>
    bool forceInterEverywhere { get; }

    /// <summary>The analytics client has finished initialising (revenue events are sent only then).</summary>
    bool AnalyticsInitialized { get; }

    /// <summary>Sends an analytics event through the analytics client, which applies its name rules.</summary>
    void LogEvent(string eventName, IReadOnlyDictionary<string, object> parameters);

    /// <summary>Sends an analytics event straight to the analytics service, name and parameters untouched.</summary>
    void LogEventDirect(string eventName, IReadOnlyDictionary<string, object> parameters);

    /// <summary>Sends an attribution funnel event with its text values.</summary>
    void LogAttribution(string eventName, IReadOnlyDictionary<string, string> values);

    /// <summary>Sends an ad-revenue report to attribution.</summary>
    void LogAdRevenue(AdRevenueReport report);
}

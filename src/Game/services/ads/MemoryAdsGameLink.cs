namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// The ad layer's link when no profile is wired: a fresh profile's values and the configuration's
/// defaults, kept in memory, with every analytics and attribution event recorded in <see cref="Events"/>.
/// </summary>
public sealed class MemoryAdsGameLink : IAdsGameLink
{
    private long rewarded, interstitial;

    /// <summary>Every event sent, in order: "analytics:", "direct:", "attribution:" or "revenue:" and the name.</summary>
    public List<string> Events { get; } = new();

    /// <summary>The parameters of each analytics or direct event, in the order of <see cref="Events"/>' analytics lines.</summary>
    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> Sent { get; } = new();

    /// <summary>Attribution events with their values.</summary>
    public List<(string Name, IReadOnlyDictionary<string, string> Values)> Attributions { get; } = new();

    /// <summary>Revenue reports.</summary>
    public List<AdRevenueReport> Revenues { get; } = new();

    /// <summary>How often the profile was saved.</summary>
    public int Saves { get; private set; }

    /// <inheritdoc />
    public bool HasProfile { get; set; } = true;

    /// <inheritdoc />
    public long TotalAdRewarded { get => rewarded; set { if (value > 0 && value != rewarded) rewarded = value; } }

    /// <inheritdoc />
    public long TotalAdInterstitial { get => interstitial; set { if (value > 0 && value != interstitial) interstitial = value; } }

    /// <inheritdoc />
    public int session { get; set; }

    /// <inheritdoc />
    public bool isVIP { get; set; }

    /// <inheritdoc />
    public bool isRemovedAds { get; set; }

    /// <inheritdoc />
    public bool adInterOrRewardClicked { get; set; }

    /// <inheritdoc />
    public int timePlayToShowAd { get; set; } = 15;

    /// <inheritdoc />
    public int timePlayToShowOpenAd { get; set; } = 15;

    /// <inheritdoc />
    public float timeToWaitOpenAd { get; set; } = 5f;

    /// <inheritdoc />
    public bool adUseBackup { get; set; }

    /// <inheritdoc />
    public bool adUseOpenBackup { get; set; }

    /// <inheritdoc />
    public bool forceInterToReward { get; set; }

    /// <inheritdoc />
    public bool forceRewardToInter { get; set; }

    /// <inheritdoc />
    public bool forceInterEverywhere { get; set; }

    /// <inheritdoc />
    public bool AnalyticsInitialized { get; set; }

    /// <inheritdoc />
    public void Save()
    {
        Saves++;
        Events.Add("save");
    }

    /// <inheritdoc />
    public void LogEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        // Record the name the analytics client would send.
        var name = Analytics.FirebaseManager.EventName(eventName);
        Events.Add("analytics:" + name);
        Sent.Add((name, parameters));
    }

    /// <inheritdoc />
    public void LogEventDirect(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        Events.Add("direct:" + eventName);
        Sent.Add((eventName, parameters));
    }

    /// <inheritdoc />
    public void LogAttribution(string eventName, IReadOnlyDictionary<string, string> values)
    {
        Events.Add("attribution:" + eventName);
        Attributions.Add((eventName, values));
    }

    /// <inheritdoc />
    public void LogAdRevenue(AdRevenueReport report)
    {
        Events.Add("revenue:" + report.MonetizationNetwork);
        Revenues.Add(report);
    }
}

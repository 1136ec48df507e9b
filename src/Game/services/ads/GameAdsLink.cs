using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Analytics;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// The ad layer's link to the game: the loaded profile and configuration of the data manager, the
/// analytics client and the attribution sink. Until a profile is loaded it reads the last one seen,
/// at first a fresh profile and a configuration with the ad layer's own timings, so ads work (and
/// count into a throwaway record) before the save file is read.
/// </summary>
public sealed class GameAdsLink : IAdsGameLink
{
    private UserData user = new();
    private GameConfig config = new() { timePlayToShowAd = 15, timePlayToShowOpenAd = 15, timePlayToShowAdReduce = 0, timeToWaitOpenAd = 5f };

    /// <summary>The loaded profile record, else the one seen last.</summary>
    public UserData User => user = DataManager.UserData ?? user;

    /// <summary>The live configuration, else the one seen last.</summary>
    public GameConfig Config => config = DataManager.GameConfig ?? config;

    /// <inheritdoc />
    public bool HasProfile => User is not null;

    /// <inheritdoc />
    public long TotalAdRewarded
    {
        get => User.TotalAdRewarded;
        set { if (value > 0 && value != User.TotalAdRewarded) User.TotalAdRewarded = value; }
    }

    /// <inheritdoc />
    public long TotalAdInterstitial
    {
        get => User.TotalAdInterstitial;
        set { if (value > 0 && value != User.TotalAdInterstitial) User.TotalAdInterstitial = value; }
    }

    /// <inheritdoc />
    public int session => User.Session;

    /// <inheritdoc />
    public bool isVIP => User.isVIP;

    /// <inheritdoc />
    public bool isRemovedAds => User.isRemovedAds;

    /// <inheritdoc />
    public bool adInterOrRewardClicked
    {
        get => DataManager.adInterOrRewardClicked;
        set => DataManager.adInterOrRewardClicked = value;
    }

    /// <inheritdoc />
    public void Save() => DataManager.Save(true);

    /// <inheritdoc />
    public int timePlayToShowAd => Config.timePlayToShowAd;

    /// <inheritdoc />
    public int timePlayToShowOpenAd => Config.timePlayToShowOpenAd;

    /// <summary>A development run (a bounded run for screenshots and checks): no app-open ad covers the screen.</summary>
    public bool DevelopmentRun { get; init; }

    /// <inheritdoc />
    public float timeToWaitOpenAd => DevelopmentRun ? 0f : Config.timeToWaitOpenAd;

    /// <inheritdoc />
    public bool adUseBackup => Config.adUseBackup;

    /// <inheritdoc />
    public bool adUseOpenBackup => Config.adUseOpenBackup;

    /// <inheritdoc />
    public bool forceInterToReward => Config.forceInterToReward;

    /// <inheritdoc />
    public bool forceRewardToInter => Config.forceRewardToInter;

    /// <inheritdoc />
    public bool forceInterEverywhere => Config.forceInterEverywhere;

    /// <inheritdoc />
    public bool AnalyticsInitialized => FirebaseManager.AnalyticStatus == FirebaseStatus.Initialized;

    /// <inheritdoc />
    public void LogEvent(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        FirebaseManager.LogEvent(eventName, Nullable(parameters));

    /// <inheritdoc />
    public void LogEventDirect(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        FirebaseManager.LogEventDirect(eventName, Nullable(parameters));

    /// <inheritdoc />
    public void LogAttribution(string eventName, IReadOnlyDictionary<string, string> values) =>
        AttributionSink.LogEvent(eventName, values.ToDictionary(v => v.Key, v => (string?)v.Value));

    /// <inheritdoc />
    public void LogAdRevenue(AdRevenueReport report) =>
        AttributionSink.LogAdRevenue(report.MonetizationNetwork, report.MediationNetwork, report.Revenue, report.Currency, report.Values);

    private static Dictionary<string, object?> Nullable(IReadOnlyDictionary<string, object> parameters) =>
        parameters.ToDictionary(p => p.Key, p => (object?)p.Value);
}

using System.Text.Json;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Threading;
using HordeSquad.Game.Services.Analytics;

namespace HordeSquad.Game.Data;

public partial class GameConfig
{
    /// <summary>The remote keys, in the order the defaults are offered and the fetched values read back.</summary>
    public static readonly IReadOnlyList<string> RemoteKeys = new[]
    {
        "wumbo_suggestUpdateVersion", "timePlayToShowAd", "timePlayToShowAdReduce", "timePlayToShowOpenAd",
        "timeToWaitOpenAd", "adInterOnComplete", "adUseBackup", "adUseOpenBackup", "adUseNative", "adUseInPlay",
        "forceInterToReward", "forceRewardToInter", "forceInterEverywhere", "minLevelToShowInter",
    };

    // Named literals so a value that is not a number still reaches the developer log instead of throwing.
    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>The current values of the fourteen remote keys, boxed as the service takes them, in key order.</summary>
    public Dictionary<string, object> RemoteDefaults() => new()
    {
        ["wumbo_suggestUpdateVersion"] = suggestUpdateVersion,
        ["timePlayToShowAd"] = timePlayToShowAd,
        ["timePlayToShowAdReduce"] = timePlayToShowAdReduce,
        ["timePlayToShowOpenAd"] = timePlayToShowOpenAd,
        ["timeToWaitOpenAd"] = timeToWaitOpenAd,
        ["adInterOnComplete"] = adInterOnComplete,
        ["adUseBackup"] = adUseBackup,
        ["adUseOpenBackup"] = adUseOpenBackup,
        ["adUseNative"] = adUseNative,
        ["adUseInPlay"] = adUseInPlay,
        ["forceInterToReward"] = forceInterToReward,
        ["forceRewardToInter"] = forceRewardToInter,
        ["forceInterEverywhere"] = forceInterEverywhere,
        ["minLevelToShowInter"] = minLevelToShowInter,
    };

    /// <summary>
    /// Copies the fetched remote values into this configuration. A value the service does not have
    /// or that does not read as its type keeps the current value; then a wait of -1 becomes 5 s and
    /// a first interstitial level of 0 becomes 1.
    /// </summary>
    public void ApplyRemote()
    {
        suggestUpdateVersion = RemoteInt("wumbo_suggestUpdateVersion", suggestUpdateVersion);
        timePlayToShowAd = RemoteInt("timePlayToShowAd", timePlayToShowAd);
        timePlayToShowAdReduce = RemoteInt("timePlayToShowAdReduce", timePlayToShowAdReduce);
        timePlayToShowOpenAd = RemoteInt("timePlayToShowOpenAd", timePlayToShowOpenAd);
        timeToWaitOpenAd = FirebaseManager.TryRemoteGetValueFloat("timeToWaitOpenAd", out var wait) ? wait : timeToWaitOpenAd;
        adInterOnComplete = RemoteBool("adInterOnComplete", adInterOnComplete);
        adUseBackup = RemoteBool("adUseBackup", adUseBackup);
        adUseOpenBackup = RemoteBool("adUseOpenBackup", adUseOpenBackup);
        adUseNative = RemoteBool("adUseNative", adUseNative);
        adUseInPlay = RemoteBool("adUseInPlay", adUseInPlay);
        forceInterToReward = RemoteBool("forceInterToReward", forceInterToReward);
        forceRewardToInter = RemoteBool("forceRewardToInter", forceRewardToInter);
        forceInterEverywhere = RemoteBool("forceInterEverywhere", forceInterEverywhere);
        minLevelToShowInter = RemoteInt("minLevelToShowInter", minLevelToShowInter);
        if (timeToWaitOpenAd == -1f) timeToWaitOpenAd = 5f;
        if (minLevelToShowInter == 0) minLevelToShowInter = 1;
    }

    /// <summary>The configuration as JSON text, for the developer log.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, GetType(), jsonOptions);

    /// <summary>
    /// The fetch callback of start-up: applies the remote values on <see cref="FirebaseStatus.Success"/>
    /// when a profile and a configuration exist, and for every status queues the log of the outcome
    /// and the whole configuration.
    /// </summary>
    public static void OnRemoteFetched(FirebaseStatus status)
    {
        var config = DataManager.GameConfig;
        if (status == FirebaseStatus.Success && DataManager.UserData is not null && config is not null) config.ApplyRemote();
        MainThreadDispatcher.Post(() =>
        {
            DebugMode.Log("DoFetchRemoteData_" + status);
            DebugMode.Log(DataManager.GameConfig?.ToJson() ?? "null");
        });
    }

    private static int RemoteInt(string key, int current) => FirebaseManager.TryRemoteGetValueInt(key, out var value) ? value : current;

    private static bool RemoteBool(string key, bool current) => FirebaseManager.TryRemoteGetValueBoolean(key, out var value) ? value : current;
}

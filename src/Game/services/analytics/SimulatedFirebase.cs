using System.Globalization;
using System.Text.Json;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Files;

namespace HordeSquad.Game.Services.Analytics;

/// <summary>
/// A stand-in for the analytics, remote-configuration and messaging services. Events and user
/// properties go to <see cref="Log"/> ("analytics.jsonl" in the data folder); remote values come
/// from "remote_config.json" there (a missing file is an empty fetched set). Every answer arrives
/// on a later frame, after <see cref="LatencySeconds"/> of game time when a test scripts a delay; tests script the outcome.
/// </summary>
public sealed class SimulatedFirebase : IAnalyticsBackend, IRemoteConfigBackend, IMessagingBackend
{
    /// <summary>File of the remote values in the data folder.</summary>
    public const string RemoteFileName = "remote_config.json";

    /// <summary>Largest remote-values file read, bytes; a real one holds a few hundred.</summary>
    public const long MaxRemoteFileBytes = 1024 * 1024;

    /// <summary>Settings key of this install's messaging token.</summary>
    public const string TokenSettingKey = "messaging_token";

    /// <summary>How much later than the latency a <see cref="SimulatedFetch.TimeOut"/> answer arrives, seconds.</summary>
    public const float LateAnswerSeconds = 30f;

    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> fetched = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> active = new(StringComparer.Ordinal);
    private bool collection = true;

    /// <summary>Where events, user properties and tokens are recorded.</summary>
    public ServiceLog Log { get; } = new("analytics.jsonl");

    /// <summary>Game seconds before each answer arrives: none unless a test scripts a delay (the answer still comes on a later frame), so the start-up's analytics and remote steps take a frame or two, not a tenth of a second each.</summary>
    public float LatencySeconds { get; set; }

    /// <summary>What the dependency check answers.</summary>
    public FirebaseStatus DependencyResult { get; set; } = FirebaseStatus.Available;

    /// <summary>How the next fetches answer.</summary>
    public SimulatedFetch FetchOutcome { get; set; } = SimulatedFetch.Success;

    /// <summary>Whether the configuration instance exists.</summary>
    public bool HasInstance { get; set; } = true;

    /// <summary>How many fetches were asked for.</summary>
    public int FetchCount { get; private set; }

    /// <inheritdoc />
    public DateTime LastFetchTime { get; private set; } = DateTime.MinValue;

    /// <inheritdoc />
    public IReadOnlyCollection<string>? Keys => defaults.Keys.Union(active.Keys).ToArray();

    /// <inheritdoc />
    public event Action<object?, string>? TokenReceived;

    /// <inheritdoc />
    public event Action<object?, object>? MessageReceived;

    /// <inheritdoc />
    public void CheckDependencies(Action<FirebaseStatus> done) => ServiceClock.Later(LatencySeconds, () => done(DependencyResult));

    /// <inheritdoc />
    public void SetCollectionEnabled(bool enabled) => collection = enabled;

    /// <inheritdoc />
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!collection) return;
        Log.Write("event", name, parameters.ToDictionary(p => p.Name, p => (object?)p.Value));
    }

    /// <inheritdoc />
    public void SetUserProperty(string name, string value)
    {
        if (!collection) return;
        Log.Write("user_property", name, new Dictionary<string, object?> { ["value"] = value });
    }

    /// <inheritdoc />
    public void SetDefaults(IReadOnlyDictionary<string, object> values, Action<ServiceResult> done)
    {
        defaults.Clear();
        foreach (var (key, value) in values) defaults[key] = TextOf(value);
        ServiceClock.Later(LatencySeconds, () => done(ServiceResult.Done));
    }

    /// <inheritdoc />
    public void Fetch(TimeSpan cacheExpiration, Action<FetchResult> done)
    {
        FetchCount++;
        var outcome = FetchOutcome;
        var reachable = FileExtend.reachability() != NetworkReachability.NotReachable;
        var delay = outcome == SimulatedFetch.TimeOut ? LatencySeconds + LateAnswerSeconds : LatencySeconds;
        ServiceClock.Later(delay, () =>
        {
            if (!reachable) { done(new FetchResult(ServiceTaskState.Faulted, LastFetchStatus.Error, Errors: new[] { new ServiceError("network unreachable", "NetworkUnreachable") })); return; }
            switch (outcome)
            {
                case SimulatedFetch.Success or SimulatedFetch.TimeOut:
                    fetched = ReadRemoteFile();
                    LastFetchTime = DateTimeConverterNow();
                    done(new FetchResult(ServiceTaskState.Completed, LastFetchStatus.Success));
                    break;
                case SimulatedFetch.Faulted:
                    done(new FetchResult(ServiceTaskState.Faulted, LastFetchStatus.Error, Errors: new[] { new ServiceError("simulated fetch failure", "Internal") }));
                    break;
                case SimulatedFetch.Pending:
                    done(new FetchResult(ServiceTaskState.Completed, LastFetchStatus.Pending));
                    break;
                case SimulatedFetch.UnkownError:
                    done(new FetchResult(ServiceTaskState.Completed, LastFetchStatus.Error));
                    break;
                case SimulatedFetch.Throttled:
                    done(new FetchResult(ServiceTaskState.Completed, LastFetchStatus.Throttled, ThrottledEnd: DateTimeConverterNow().AddHours(1)));
                    break;
                default:
                    done(new FetchResult(ServiceTaskState.Completed, LastFetchStatus.OtherFailure, FailureReason: "Unknown"));
                    break;
            }
        });
    }

    /// <inheritdoc />
    public void Activate(Action done)
    {
        foreach (var (key, value) in fetched) active[key] = value;
        ServiceClock.Later(LatencySeconds, done);
    }

    /// <inheritdoc />
    public bool TryGetText(string key, out string text)
    {
        if (active.TryGetValue(key, out text!)) return true;
        return defaults.TryGetValue(key, out text!);
    }

    /// <inheritdoc />
    public void RequestPermission(Action<ServiceResult> done)
    {
        ServiceClock.Later(LatencySeconds, () =>
        {
            done(ServiceResult.Done);
            var token = Settings.GetString(TokenSettingKey);
            if (string.IsNullOrEmpty(token))
            {
                token = "sim-" + Guid.NewGuid().ToString("N");
                Settings.SetString(TokenSettingKey, token);
            }
            TokenReceived?.Invoke(this, token);
        });
    }

    /// <summary>Delivers a push message as the service would, on a later frame.</summary>
    public void SimulateMessage(object message) => ServiceClock.Later(LatencySeconds, () => MessageReceived?.Invoke(this, message));

    private static DateTime DateTimeConverterNow() => Core.Converters.DateTimeConverter.localNow();

    private static string TextOf(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    // The remote values as the service would hand them over: every value as its text. A file that
    // cannot be parsed gives an empty set with an error line and stays as it is; only what is not a
    // plain file of a sane size is moved aside, unopened.
    private static Dictionary<string, string> ReadRemoteFile()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(Application.persistentDataPath)) return values;
        string path;
        try { path = SafePath.Join(Application.persistentDataPath, RemoteFileName); }
        catch (ArgumentException) { return values; }
        // Read on the main thread: a pipe, a device link or a huge file at the name is refused unopened.
        var text = DataFile.ReadAllText(path, MaxRemoteFileBytes, "SimulatedFirebase");
        if (text is null) return values;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the root is not an object");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString() ?? string.Empty,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => property.Value.GetRawText(),
                };
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Engine.Diagnostics.Log.Error("[SimulatedFirebase] " + RemoteFileName + " unreadable, no remote values: " + e.Message);
            values.Clear();
        }
        return values;
    }
}

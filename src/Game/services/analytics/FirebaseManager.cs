using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Files;

namespace HordeSquad.Game.Services.Analytics;

/// <summary>
/// The game's one analytics, remote-configuration and messaging client. Nothing here throws at the
/// caller: every failure is logged and dropped. The services behind it are plugged in with
/// <see cref="Install"/>; by default they are the local <see cref="SimulatedFirebase"/>.
/// </summary>
public sealed partial class FirebaseManager : Behaviour
{
    private static readonly RunScoped<Shared> shared = new();

    /// <summary>Runs a short start-up check by itself when the component starts.</summary>
    public bool initAtStart = true;

    /// <summary>Result of the dependency check.</summary>
    public FirebaseStatus status = FirebaseStatus.UnAvailable;

    /// <summary>The live component, or null.</summary>
    public static FirebaseManager? instance => shared.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>Debug switch: while set, events are neither sent nor logged and fetches ignore the cache.</summary>
    public static bool isDebugMode { get => shared.Value.debug; set => shared.Value.debug = value; }

    /// <summary>The last messaging token ("" until one arrives).</summary>
    public static string FirebaseToken { get => shared.Value.token; set => shared.Value.token = value; }

    /// <summary>The last received push message, or null.</summary>
    public static object? FirebaseMessage { get => shared.Value.message; set => shared.Value.message = value; }

    /// <summary>The remote defaults last installed.</summary>
    public static Dictionary<string, object> DefaultRemoteConfig { get => shared.Value.defaults; set => shared.Value.defaults = value; }

    /// <summary>State of analytics.</summary>
    public static FirebaseStatus AnalyticStatus { get => shared.Value.analytic; set => shared.Value.analytic = value; }

    /// <summary>State of remote configuration.</summary>
    public static FirebaseStatus RemoteStatus { get => shared.Value.remote; set => shared.Value.remote = value; }

    /// <summary>State of messaging; written from the permission answer, so kept atomically.</summary>
    public static FirebaseStatus MessageStatus
    {
        get => (FirebaseStatus)Volatile.Read(ref shared.Value.messageStatus);
        set => Volatile.Write(ref shared.Value.messageStatus, (int)value);
    }

    /// <summary>The live component's check result (<see cref="FirebaseStatus.Faulted"/> without one); written only while one is live.</summary>
    public static FirebaseStatus Status
    {
        get => instance?.status ?? FirebaseStatus.Faulted;
        set { if (instance is { } live) live.status = value; }
    }

    /// <summary>True while the device reaches a carrier or local network; a failing read counts as offline.</summary>
    public static bool IsConnected => FileExtend.ReadReachability("[Firebase]") != NetworkReachability.NotReachable;

    /// <summary>The analytics service in use.</summary>
    public static IAnalyticsBackend Analytics => Services.analytics;

    /// <summary>The remote-configuration service in use.</summary>
    public static IRemoteConfigBackend Remote => Services.remote;

    /// <summary>The messaging service in use.</summary>
    public static IMessagingBackend Messaging => Services.messaging;

    /// <summary>The simulated services when they are the ones in use (the default), else null.</summary>
    public static SimulatedFirebase? Simulated => Services.analytics as SimulatedFirebase;

    private static Backends Services
    {
        get
        {
            var value = shared.Value;
            if (value.backends is null)
            {
                var simulated = new SimulatedFirebase();
                value.backends = new Backends(simulated, simulated, simulated);
            }
            return value.backends;
        }
    }

    /// <summary>Plugs in the three services the client talks to.</summary>
    public static void Install(IAnalyticsBackend analytics, IRemoteConfigBackend remote, IMessagingBackend messaging) =>
        shared.Value.backends = new Backends(analytics, remote, messaging);

    /// <inheritdoc />
    protected override void Awake()
    {
        try
        {
            if (instance is not null && instance != this)
            {
                Destroy(gameObject);
                return;
            }
            shared.Value.instance = this;
            shared.Value.waitTime ??= new WaitForEndOfFrame();
        }
        catch (Exception e)
        {
            Log.Error("[FirebaseHelper] Exception: " + e.Message);
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (initAtStart) StartCoroutine(DoCheckStatus(null, 2.5f));
    }

    /// <summary>
    /// Brings the services up: dependency check, analytics, the remote defaults (when given) and
    /// messaging, waiting at most <paramref name="timeOut"/> game seconds for each step.
    /// </summary>
    public static IEnumerator DoCheckStatus(Dictionary<string, object>? remoteDefaultConfig, float timeOut)
    {
        if (instance is null)
        {
            Log.Error("[Firebase] NULL");
            yield break;
        }
        Status = FirebaseStatus.Checking;
        Log.Info("[Firebase] CheckDependencies: Checking");
        Analytics.CheckDependencies(result =>
        {
            if (result == FirebaseStatus.Available)
            {
                Status = FirebaseStatus.Available;
                Log.Info("[Firebase] CheckDependencies: " + result);
            }
            else Log.Error("[Firebase] CheckDependencies: " + result);
        });
        foreach (var step in WaitWhile(() => Status == FirebaseStatus.Checking, timeOut)) yield return step;
        if (Status != FirebaseStatus.Available) yield break;

        AnalyticStatus = FirebaseStatus.Initialing;
        Log.Info("[Firebase] Analytics Initialing");
        try
        {
            Analytics.SetCollectionEnabled(true);
            AnalyticStatus = FirebaseStatus.Initialized;
            Log.Info("[Firebase] Analytics Initialized");
        }
        catch (Exception e)
        {
            AnalyticStatus = FirebaseStatus.UnkownError;
            Log.Error("[Firebase] Analytics Initialized " + e.Message + "\n" + e.StackTrace);
        }

        if (remoteDefaultConfig is { Count: > 0 })
        {
            foreach (var step in InitRemote(remoteDefaultConfig, timeOut)) yield return step;
        }
        foreach (var step in InitMessaging(timeOut)) yield return step;
    }

    /// <summary>Classifies a finished service call and logs it under <paramref name="operation"/>.</summary>
    public static FirebaseStatus LogTaskCompletion(ServiceResult task, string operation)
    {
        switch (task.State)
        {
            case ServiceTaskState.Canceled:
                Log.Info(operation + " Canceled");
                return FirebaseStatus.Canceled;
            case ServiceTaskState.Faulted:
                Log.Info(operation + " Encounted an error");
                LogErrors(task.Errors);
                return FirebaseStatus.Faulted;
            case ServiceTaskState.Completed:
                Log.Info(operation + " Completed");
                return FirebaseStatus.Completed;
            default:
                return FirebaseStatus.Initialing;
        }
    }

    private static void LogErrors(IReadOnlyList<ServiceError>? errors)
    {
        if (errors is null) return;
        foreach (var error in errors) Log.Error(error.Code is null ? error.Message : $"Error.{error.Code}: {error.Message}");
    }

    // One poll per frame at its end, counting game time, until the condition clears or the time is up.
    private static IEnumerable<object?> WaitWhile(Func<bool> condition, float timeOut)
    {
        var waited = 0f;
        while (condition() && waited < timeOut)
        {
            yield return shared.Value.waitTime ??= new WaitForEndOfFrame();
            waited += Time.deltaTime;
        }
    }

    private sealed record Backends(IAnalyticsBackend analytics, IRemoteConfigBackend remote, IMessagingBackend messaging);

    private sealed class Shared
    {
        public FirebaseManager? instance;
        public bool debug;
        public string token = string.Empty;
        public object? message;
        public Dictionary<string, object> defaults = new();
        public FirebaseStatus analytic = FirebaseStatus.Initialing;
        public FirebaseStatus remote = FirebaseStatus.Initialing;
        public int messageStatus = (int)FirebaseStatus.Initialing;
        public WaitForEndOfFrame? waitTime;
        public Backends? backends;
    }
}

using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Files;
using HordeSquad.Game.Core.Threading;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Sim;
using HordeSquad.Game.Tests.Save;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Services.Ads;

/// <summary>
/// The ad layer on a headless host with the simulated MAX network, an in-memory profile link, a frozen
/// wall clock and a reachability the test switches. Every answer a request gets lands in <see cref="Answers"/>.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public static readonly string RewardUnit = new AdsSettings().maxAndroidRewaredUnitId;
    public static readonly string InterUnit = new AdsSettings().maxAndroidInterUnitId;
    public static readonly string BannerUnit = new AdsSettings().maxAndroidBannerUnitId;

    private readonly Func<NetworkReachability> previousReachability;

    public AdsRig(bool start = true, Action<SimMax>? script = null, bool banner = false, Action<SimAdMob>? admob = null, bool appOpen = false)
    {
        previousReachability = FileExtend.reachability;
        FileExtend.reachability = () => Network;
        Host.Do(() =>
        {
            AdsManager.Link = Link;
            AdsManager.Clock = Clock;
            // The settings in code, never the shared resources: banner rigs take the code defaults (MAX at the top).
            AdsManager.Settings = banner ? new AdsSettings() : new AdsSettings { useBanner = AdMediation.NONE };
            Sim.DefaultShow = new SimShow(SimShowKind.Complete, 0.5f);
            script?.Invoke(Sim);
            MaxHelper.Sdk = Sim;
            // App-open ads cover the screen at start: only the rigs that test them turn them on.
            if (!appOpen) Link.timeToWaitOpenAd = 0f;
            AdMob.DefaultShow = new SimShow(SimShowKind.Complete, 0.5f);
            admob?.Invoke(AdMob);
            AdmobHelper.Sdk = AdMob;
            // AdMob's paid events and banner failures reach the game through the dispatcher.
            new Engine.Core.GameObject(nameof(MainThreadDispatcher)).AddComponent<MainThreadDispatcher>();
            AdsManager.CheckInstance();
        });
        if (start) Start();
    }

    public HeadlessHost Host { get; } = new();

    public MemoryAdsGameLink Link { get; } = new();

    public FakeClock Clock { get; } = new();

    public SimMax Sim { get; } = new();

    public SimAdMob AdMob { get; } = new();

    public LogCapture Logs { get; } = new();

    public NetworkReachability Network { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public List<(AdEvent Event, AdType Type)> Answers { get; } = new();

    public Action<AdEvent, AdType> Callback => (e, t) => Answers.Add((e, t));

    public float TimeScale => Host.Do(() => Engine.Timing.Time.timeScale);

    /// <summary>Runs the start-up and waits until both full-screen types have answered their first load.</summary>
    public void Start()
    {
        Host.Do(() => AdsManager.instance!.StartCoroutine(AdsManager.DOInit()));
        Host.Until("start-up did not finish", () => AdsManager.IsInit && MaxHelper.IsInitReward, 600);
        Host.StepSeconds(0.5f);
    }

    public void AskReward(string placement = "rv_buff_hp") => Host.Do(() => AdsManager.ShowVideoReward(Callback, placement, "default"));

    public void AskInter(string placement = "ReturnHome", bool force = false) =>
        Host.Do(() => AdsManager.ShowInterstitial(Callback, placement, "default", force));

    /// <summary>Steps until the placeholder has gone (at most <paramref name="seconds"/>), then a few frames for late reports.</summary>
    public void WatchToEnd(float seconds = 5f)
    {
        Host.StepUntil(() => Sim.Showing is null, (int)(seconds * 60));
        Host.StepSeconds(0.1f);
    }

    public void Dispose()
    {
        Host.Dispose();
        FileExtend.reachability = previousReachability;
        Logs.Dispose();
    }

    /// <summary>Every log line of every level.</summary>
    public IEnumerable<string> AllLines => Logs.Sink.Entries.Select(e => e.Message);

    /// <summary>Error lines.</summary>
    public IEnumerable<string> Errors => Logs.Lines(LogLevel.Error);
}

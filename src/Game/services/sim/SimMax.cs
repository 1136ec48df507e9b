using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Core;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Services.Sim;

/// <summary>
/// A MAX network that runs inside the game: scripted load and show outcomes per unit id, a full-screen
/// placeholder for each shown ad and a "SIM BANNER" strip. Every answer arrives on the main thread on a
/// later frame (a delayed call on real time, so it also arrives while the game is frozen), never inside the call.
/// </summary>
public sealed class SimMax : IMaxSdk
{
    /// <summary>The network name in every ad record.</summary>
    public const string NetworkName = "SimNetwork";

    private readonly Dictionary<string, Queue<SimLoad>> loads = new();
    private readonly Dictionary<string, Queue<SimShow>> shows = new();
    private readonly HashSet<string> ready = new();
    private readonly HashSet<string> loading = new();
    private readonly Queue<bool> bannerLoads = new();
    private readonly Dictionary<string, SimBannerStrip> banners = new();
    private bool initialised;

    /// <inheritdoc />
    public IMaxSdkListener? Listener { get; set; }

    /// <summary>How the start call behaves.</summary>
    public SimInitMode InitMode { get; set; } = SimInitMode.Delay;

    /// <summary>Seconds of real time before the start is reported: none unless a test scripts a slow start, so the game's own start-up never waits on a network that is not there.</summary>
    public float InitDelaySeconds { get; set; }

    /// <summary>Load answer when no outcome is scripted for a unit.</summary>
    public SimLoad DefaultLoad { get; set; } = new(SimLoadKind.Fill);

    /// <summary>Show outcome when none is scripted for a unit.</summary>
    public SimShow DefaultShow { get; set; } = new(SimShowKind.Complete);

    /// <summary>Seconds before the placeholder's close button appears; kept between 1 and 2.</summary>
    public float CloseButtonDelaySeconds { get => closeDelay; set => closeDelay = Math.Clamp(value, 1f, 2f); }

    private float closeDelay = 1.5f;

    /// <summary>Revenue of each shown ad, currency units.</summary>
    public double RevenueAmount { get; set; } = 0.0125;

    /// <summary>Seconds of real time before a banner answers: none unless a test scripts a delay.</summary>
    public float BannerLatencySeconds { get; set; }

    /// <summary>Banner height in UI reference units.</summary>
    public float BannerHeight { get; set; } = 68f;

    /// <summary>The placeholder on screen, or null.</summary>
    public AdPlaceholder? Showing { get; private set; }

    /// <summary>Every call the adapter made, in order (for tests and the developer log).</summary>
    public List<string> Calls { get; } = new();

    /// <inheritdoc />
    public string CountryCode => initialised ? "zz" : "";

    /// <summary>Scripts the next load answers of a unit, in order.</summary>
    public void EnqueueLoad(string unitId, params SimLoad[] outcomes)
    {
        if (!loads.TryGetValue(unitId, out var queue)) loads[unitId] = queue = new Queue<SimLoad>();
        foreach (var o in outcomes) queue.Enqueue(o);
    }

    /// <summary>Scripts the next show outcomes of a unit, in order.</summary>
    public void EnqueueShow(string unitId, params SimShow[] outcomes)
    {
        if (!shows.TryGetValue(unitId, out var queue)) shows[unitId] = queue = new Queue<SimShow>();
        foreach (var o in outcomes) queue.Enqueue(o);
    }

    /// <summary>Scripts the next banner loads: true loads, false fails.</summary>
    public void EnqueueBanner(params bool[] outcomes)
    {
        foreach (var o in outcomes) bannerLoads.Enqueue(o);
    }

    /// <summary>The banner strip of a unit while it exists.</summary>
    public SimBannerStrip? BannerOf(string unitId) => banners.TryGetValue(unitId, out var b) && b.IsAlive ? b : null;

    /// <inheritdoc />
    public void SetSdkKey(string? key) => Calls.Add("key " + AdsSettings.Mask(key));

    /// <inheritdoc />
    public void Initialize()
    {
        Calls.Add("init");
        switch (InitMode)
        {
            case SimInitMode.Throw:
                throw new InvalidOperationException("simulated start failure");
            case SimInitMode.Delay:
                Later(InitDelaySeconds, () =>
                {
                    initialised = true;
                    Listener?.OnSdkInitialized();
                });
                break;
        }
    }

    /// <inheritdoc />
    public void ShowMediationDebugger() => Calls.Add("mediation debugger");

    /// <inheritdoc />
    public void SetCreativeDebuggerEnabled(bool enabled) => Calls.Add("creative debugger " + enabled);

    /// <inheritdoc />
    public bool IsAdReady(AdType type, string unitId) => ready.Contains(unitId);

    /// <inheritdoc />
    public void LoadAd(AdType type, string unitId)
    {
        Calls.Add("load " + type + " " + AdsSettings.Mask(unitId));
        // A real network answers one load at a time per unit; a second ask while one runs joins it.
        if (ready.Contains(unitId) || !loading.Add(unitId)) return;
        var outcome = AdsManager.IsConnected
            ? loads.TryGetValue(unitId, out var queue) && queue.Count > 0 ? queue.Dequeue() : DefaultLoad
            : new SimLoad(SimLoadKind.NoNetwork, DefaultLoad.LatencySeconds);
        if (outcome.Kind == SimLoadKind.Never) return;
        Later(outcome.LatencySeconds, () =>
        {
            loading.Remove(unitId);
            switch (outcome.Kind)
            {
                case SimLoadKind.Fill:
                    ready.Add(unitId);
                    Listener?.OnAdLoaded(type, unitId);
                    break;
                case SimLoadKind.NoFill:
                    Listener?.OnAdLoadFailed(type, unitId, new MaxErrorInfo(204, "NoFill", "No ad to fill"));
                    break;
                case SimLoadKind.NoNetwork:
                    Listener?.OnAdLoadFailed(type, unitId, new MaxErrorInfo(MaxErrorInfo.NoNetworkCode, "NoNetwork", "The device is offline"));
                    break;
                default:
                    Listener?.OnAdLoadFailed(type, unitId, new MaxErrorInfo(-5001, "AdLoadFailed", "Every network of the waterfall failed",
                        outcome.Waterfall ?? new MaxWaterfall("sim waterfall", "control", 120,
                            new[] { new MaxNetworkResponse(NetworkName, 120, "no fill") })));
                    break;
            }
        });
    }

    /// <inheritdoc />
    public void ShowAd(AdType type, string unitId, string placement)
    {
        Calls.Add("show " + type + " " + AdsSettings.Mask(unitId) + " " + placement);
        var show = shows.TryGetValue(unitId, out var queue) && queue.Count > 0 ? queue.Dequeue() : DefaultShow;
        var ad = new MaxAdInfo(NetworkName, unitId, placement, "sim_" + placement, RevenueAmount);
        if (!ready.Remove(unitId) || show.Kind == SimShowKind.DisplayFailure)
        {
            Later(0f, () => Listener?.OnAdDisplayFailed(type, unitId, new MaxErrorInfo(-4205, "AdDisplayFailed", "The ad could not be shown"), ad));
            return;
        }
        var duration = show.Kind == SimShowKind.NeverClose ? float.PositiveInfinity : show.DurationSeconds;
        var info = new AdPlaceholderInfo(type, NetworkName, AdsSettings.Mask(unitId), placement);
        Showing = AdPlaceholder.Open(info, duration, closeDelay, show.Kind == SimShowKind.CloseEarly, () =>
        {
            if (type == AdType.Inter) Listener?.OnAdDisplayed(type, unitId, ad);
            Listener?.OnAdRevenuePaid(type, unitId, ad);
        }, watched =>
        {
            Showing = null;
            var rewarded = type == AdType.Reward && watched;
            if (rewarded && show.Kind != SimShowKind.RewardAfterClose) Listener?.OnRewardReceived(unitId, ad);
            Listener?.OnAdHidden(type, unitId, ad);
            if (rewarded && show.Kind == SimShowKind.RewardAfterClose) Later(0f, () => Listener?.OnRewardReceived(unitId, ad));
        });
    }

    /// <inheritdoc />
    public void CreateBanner(string unitId, BannerPos position)
    {
        Calls.Add("banner create " + AdsSettings.Mask(unitId) + " " + position);
        var loads = bannerLoads.Count > 0 ? bannerLoads.Dequeue() : true;
        Later(BannerLatencySeconds, () =>
        {
            if (!loads)
            {
                Listener?.OnBannerLoadFailed(unitId, new MaxErrorInfo(204, "NoFill", "No banner to fill"));
                return;
            }
            if (BannerOf(unitId) is { } old) Engine.Core.EngineObject.Destroy(old.gameObject);
            banners[unitId] = SimBannerStrip.Create(position, BannerHeight);
            Listener?.OnBannerLoaded(unitId);
            Listener?.OnAdRevenuePaid(AdType.Banner, unitId, new MaxAdInfo(NetworkName, unitId, "banner", "sim_banner", RevenueAmount / 10));
        });
    }

    /// <inheritdoc />
    public void SetBannerWidth(string unitId, float width) => BannerOf(unitId)?.SetWidth(width);

    /// <inheritdoc />
    public void ShowBanner(string unitId) => BannerOf(unitId)?.gameObject.SetActive(true);

    /// <inheritdoc />
    public void HideBanner(string unitId) => BannerOf(unitId)?.gameObject.SetActive(false);

    /// <inheritdoc />
    public void DestroyBanner(string unitId)
    {
        Calls.Add("banner destroy " + AdsSettings.Mask(unitId));
        if (BannerOf(unitId) is { } strip) Engine.Core.EngineObject.Destroy(strip.gameObject);
        banners.Remove(unitId);
    }

    private static void Later(float seconds, Action answer) => Runtime.Current.Delayed.Call(answer, seconds, realtime: true);
}

using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Services.Sim;

/// <summary>
/// An AdMob network that runs inside the game: a scripted start (after a delay, never, or throwing),
/// scripted load and show outcomes per unit id for rewarded, interstitial and app-open ads, a
/// "SIM BANNER" strip and a "SIM MREC" box, paid values in micros, and the full-screen placeholder for
/// each shown ad. Every answer arrives on a later frame (a delayed call on real time), never inside the call.
/// </summary>
public sealed class SimAdMob : IAdMobSdk
{
    /// <summary>The network name shown on the placeholder.</summary>
    public const string NetworkName = "SimAdMob";

    /// <summary>Published test unit ids: obviously fake, never a real unit.</summary>
    public const string TestRewardedId = "sim-admob-TEST-rewarded-9001", TestInterId = "sim-admob-TEST-inter-9002",
        TestAppOpenId = "sim-admob-TEST-appopen-9003", TestBannerId = "sim-admob-TEST-banner-9004",
        TestIOSRewardedId = "sim-admob-TEST-ios-rewarded-9005", TestIOSInterId = "sim-admob-TEST-ios-inter-9006",
        TestIOSAppOpenId = "sim-admob-TEST-ios-appopen-9007", TestIOSBannerId = "sim-admob-TEST-ios-banner-9008";

    private readonly Dictionary<string, Queue<SimLoad>> loads = new();
    private readonly Dictionary<string, Queue<SimShow>> shows = new();
    private readonly Queue<bool> bannerLoads = new();
    private readonly Dictionary<AdMobBannerView, SimBannerStrip> strips = new();
    private readonly Dictionary<AdMobBannerView, (AdBannerPosition Position, Vector2? TopLeft)> places = new();

    /// <summary>How the start call behaves.</summary>
    public SimInitMode InitMode { get; set; } = SimInitMode.Delay;

    /// <summary>Seconds of real time before the start is reported: none unless a test scripts a slow start, so the game's own start-up never waits on a network that is not there.</summary>
    public float InitDelaySeconds { get; set; }

    /// <summary>Load answer when no outcome is scripted for a unit.</summary>
    public SimLoad DefaultLoad { get; set; } = new(SimLoadKind.Fill);

    /// <summary>Show outcome when none is scripted for a unit.</summary>
    public SimShow DefaultShow { get; set; } = new(SimShowKind.Complete);

    /// <summary>Seconds before the placeholder's close button appears.</summary>
    public float CloseButtonDelaySeconds { get; set; } = 1.5f;

    /// <summary>Paid value of each shown ad, millionths of the currency unit.</summary>
    public long PaidMicros { get; set; } = 12_500;

    /// <summary>Seconds of real time after its load that an app-open ad stops being showable; null keeps it for ever.</summary>
    public float? AppOpenExpirySeconds { get; set; }

    /// <summary>Seconds of real time before a banner answers: none unless a test scripts a delay.</summary>
    public float BannerLatencySeconds { get; set; }

    /// <summary>Banner height, UI reference units.</summary>
    public float BannerHeight { get; set; } = 68f;

    /// <summary>The start completion has been handed over.</summary>
    public bool Initialized { get; private set; }

    /// <summary>The placeholder on screen, or null.</summary>
    public AdPlaceholder? Showing { get; private set; }

    /// <summary>Every call the adapters made, in order; unit ids masked.</summary>
    public List<string> Calls { get; } = new();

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

    /// <summary>The strips and boxes alive now.</summary>
    public IEnumerable<SimBannerStrip> Strips => strips.Values.Where(s => s.IsAlive);

    /// <summary>The strip of a banner view while it exists.</summary>
    public SimBannerStrip? StripOf(AdMobBannerView view) => strips.TryGetValue(view, out var s) && s.IsAlive ? s : null;

    /// <inheritdoc />
    public void SetiOSAppPauseOnBackground(bool pause) => Calls.Add("ios pause " + pause);

    /// <inheritdoc />
    public void DisableMediationInitialization() => Calls.Add("mediation off");

    /// <inheritdoc />
    public void SetRequestConfiguration(IReadOnlyList<string> testDeviceIds, bool tagForChildDirectedTreatment) =>
        Calls.Add("request configuration " + testDeviceIds.Count + " devices child " + tagForChildDirectedTreatment);

    /// <inheritdoc />
    public void Initialize(Action<string> onComplete)
    {
        Calls.Add("init");
        switch (InitMode)
        {
            case SimInitMode.Throw:
                throw new InvalidOperationException("simulated start failure");
            case SimInitMode.Delay:
                // Several callers may start the SDK; each hears the completion, the first one after the delay.
                Later(Initialized ? 0f : InitDelaySeconds, () =>
                {
                    Initialized = true;
                    onComplete("AdapterStatus: Ready (" + NetworkName + ")");
                });
                break;
        }
    }

    /// <inheritdoc />
    public string TestUnitId(AdType type, bool apple) => type switch
    {
        AdType.Reward => apple ? TestIOSRewardedId : TestRewardedId,
        AdType.Inter => apple ? TestIOSInterId : TestInterId,
        AdType.AppOpen => apple ? TestIOSAppOpenId : TestAppOpenId,
        _ => apple ? TestIOSBannerId : TestBannerId,
    };

    /// <inheritdoc />
    public AdMobAd CreateAd(AdType type, string unitId)
    {
        Calls.Add("create " + type + " " + AdsSettings.Mask(unitId));
        return new AdMobAd(this, type, unitId);
    }

    /// <inheritdoc />
    public void LoadAd(AdMobAd ad)
    {
        Calls.Add("load " + ad.Type + " " + AdsSettings.Mask(ad.UnitId));
        var outcome = NextLoad(ad.UnitId);
        if (outcome.Kind == SimLoadKind.Never) return;
        Later(outcome.LatencySeconds, () =>
        {
            if (outcome.Kind == SimLoadKind.Fill)
            {
                ad.IsLoaded = true;
                ad.RaiseLoaded();
            }
            else ad.RaiseLoadFailed(ErrorOf(outcome.Kind));
        });
    }

    /// <inheritdoc />
    public void LoadAppOpen(string unitId, ScreenOrientation orientation, Action<AdMobAd?, AdMobError?> done)
    {
        Calls.Add("load AppOpen " + AdsSettings.Mask(unitId) + " " + orientation);
        var outcome = NextLoad(unitId);
        if (outcome.Kind == SimLoadKind.Never) return;
        Later(outcome.LatencySeconds, () =>
        {
            if (outcome.Kind != SimLoadKind.Fill)
            {
                done(null, ErrorOf(outcome.Kind));
                return;
            }
            var ad = new AdMobAd(this, AdType.AppOpen, unitId) { IsLoaded = true };
            if (AppOpenExpirySeconds is { } expiry) Later(expiry, () => ad.Expired = true);
            done(ad, null);
        });
    }

    /// <inheritdoc />
    public void ShowAd(AdMobAd ad)
    {
        Calls.Add("show " + ad.Type + " " + AdsSettings.Mask(ad.UnitId));
        var show = shows.TryGetValue(ad.UnitId, out var queue) && queue.Count > 0 ? queue.Dequeue() : DefaultShow;
        if (!ad.CanShowAd() || show.Kind == SimShowKind.DisplayFailure || Showing is not null)
        {
            Later(0f, () => ad.RaiseShowFailed(new AdMobError(1, "The ad could not be shown")));
            return;
        }
        ad.IsLoaded = false;
        var duration = show.Kind == SimShowKind.NeverClose ? float.PositiveInfinity : show.DurationSeconds;
        var info = new AdPlaceholderInfo(ad.Type, NetworkName, AdsSettings.Mask(ad.UnitId), ad.Type.ToString());
        Showing = AdPlaceholder.Open(info, duration, CloseButtonDelaySeconds, show.Kind == SimShowKind.CloseEarly, () =>
        {
            ad.RaiseOpened();
            ad.RaiseImpression();
            ad.RaisePaid(new AdPaidEvent(PaidMicros, "USD"));
        }, watched =>
        {
            Showing = null;
            var rewarded = ad.Type == AdType.Reward && watched;
            if (rewarded && show.Kind != SimShowKind.RewardAfterClose) ad.RaiseEarned("coins");
            ad.RaiseClosed();
            if (rewarded && show.Kind == SimShowKind.RewardAfterClose) Later(0f, () => ad.RaiseEarned("coins"));
        });
    }

    /// <inheritdoc />
    public AdMobBannerView CreateBanner(string unitId, AdType size, AdBannerPosition position) => NewView(unitId, size, position, null);

    /// <inheritdoc />
    public AdMobBannerView CreateBanner(string unitId, AdType size, int x, int y) => NewView(unitId, size, AdBannerPosition.TopLeft, new Vector2(x, y));

    private AdMobBannerView NewView(string unitId, AdType size, AdBannerPosition position, Vector2? topLeft)
    {
        Calls.Add("banner create " + size + " " + AdsSettings.Mask(unitId) + " " + (topLeft is { } p ? p.X + "," + p.Y : position.ToString()));
        var view = new AdMobBannerView(this, unitId, size);
        places[view] = (position, topLeft);
        view.Changed += Redraw;
        return view;
    }

    /// <inheritdoc />
    public void LoadBanner(AdMobBannerView view)
    {
        Calls.Add("banner load " + view.Size + " " + AdsSettings.Mask(view.UnitId));
        var fills = !AdsManager.IsConnected ? false : bannerLoads.Count > 0 ? bannerLoads.Dequeue() : true;
        Later(BannerLatencySeconds, () =>
        {
            if (view.IsDestroyed) return;
            if (!fills)
            {
                view.RaiseLoadFailed(new AdMobError(3, "No banner to fill"));
                return;
            }
            if (StripOf(view) is null)
            {
                var (position, topLeft) = places[view];
                strips[view] = view.Size == AdType.Rectangle
                    ? SimBannerStrip.CreateRectangle(position, topLeft)
                    : SimBannerStrip.Create(position == AdBannerPosition.Bottom ? BannerPos.BOTTOM : BannerPos.TOP, BannerHeight);
            }
            view.RaiseLoaded();
            Redraw(view);
        });
    }

    private void Redraw(AdMobBannerView view)
    {
        if (StripOf(view) is not { } strip) return;
        if (view.IsDestroyed)
        {
            EngineObject.Destroy(strip.gameObject);
            strips.Remove(view);
            places.Remove(view);
            return;
        }
        strip.gameObject.SetActive(view.IsShown);
    }

    private SimLoad NextLoad(string unitId) => AdsManager.IsConnected
        ? loads.TryGetValue(unitId, out var queue) && queue.Count > 0 ? queue.Dequeue() : DefaultLoad
        : new SimLoad(SimLoadKind.NoNetwork, DefaultLoad.LatencySeconds);

    private static AdMobError ErrorOf(SimLoadKind kind) => kind switch
    {
        SimLoadKind.NoFill => new AdMobError(3, "No fill"),
        SimLoadKind.NoNetwork => new AdMobError(2, "Network error", new AdMobError(-1009, "The device is offline")),
        _ => new AdMobError(0, "Internal error", new AdMobError(-5001, "Every network of the waterfall failed")),
    };

    private static void Later(float seconds, Action answer) => Runtime.Current.Delayed.Call(answer, seconds, realtime: true);
}

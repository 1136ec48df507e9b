using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// What every ad adapter shares for rewarded videos and interstitials: the current request, the
/// waiting caller, the show state and the load retries of each type, and the steps that run when an
/// ad starts, succeeds, fails, is clicked or closes. <typeparamref name="T"/> is the adapter itself,
/// so each adapter class keeps its own state (the MAX and AdMob adapters count their retries apart).
/// </summary>
public abstract class AdsBase<T> : Behaviour where T : AdsBase<T>
{
    /// <summary>Seconds of game time before an automatic reload after a load failure.</summary>
    public const float RetrySeconds = 15f;

    /// <summary>
    /// Seconds of real time a video closed before its reward waits for a late reward report before the
    /// caller is told <see cref="AdEvent.Close"/>; without this the caller would never hear back.
    /// </summary>
    public const float LateRewardSeconds = 1f;

    private static readonly RunScoped<ClassState> shared = new();

    /// <summary>The network this adapter names in every state change; set by the ads object's configuration.</summary>
    public AdMediation mediation;

    /// <summary>Prefix of the adapter's log lines.</summary>
    public static string TAG { get => shared.Value.tag; protected set => shared.Value.tag = value; }

    /// <summary>The adapter's live component, or null.</summary>
    public static T? instance => shared.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>Rewarded slot of this adapter class.</summary>
    public static AdSlot Reward => shared.Value.reward;

    /// <summary>Interstitial slot of this adapter class.</summary>
    public static AdSlot Inter => shared.Value.inter;

    /// <summary>The rewarded ad has been set up.</summary>
    public static bool IsInitReward => Reward.IsInit;

    /// <summary>The interstitial has been set up.</summary>
    public static bool IsInitInter => Inter.IsInit;

    /// <summary>The adapter's own tag, set when its component is created.</summary>
    protected abstract string Tag { get; }

    /// <inheritdoc />
    protected override void Awake()
    {
        shared.Value.instance = (T)this;
        TAG = Tag;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared.Value.instance, this)) shared.Value.instance = null;
    }

    /// <summary>Sets up the network's rewarded ad and starts a load.</summary>
    public abstract void RewardInit();

    /// <summary>Asks the network for a rewarded ad unless one is ready.</summary>
    public abstract void RewardLoad();

    /// <summary>Sets up the network's interstitial and starts a load.</summary>
    public abstract void InterInit();

    /// <summary>Asks the network for an interstitial unless one is ready.</summary>
    public abstract void InterLoad();

    /// <summary>Runs the set-up of a slot's type.</summary>
    protected void Init(AdSlot slot)
    {
        if (slot.Type == AdType.Reward) RewardInit();
        else InterInit();
    }

    /// <summary>Runs the load of a slot's type.</summary>
    protected void Load(AdSlot slot)
    {
        if (slot.Type == AdType.Reward) RewardLoad();
        else InterLoad();
    }

    /// <summary>Answers the slot's waiting caller once and forgets it.</summary>
    protected static void Answer(AdSlot slot, AdEvent adEvent)
    {
        var pending = slot.Pending;
        slot.Pending = null;
        CancelCall(slot.CloseAnswerCall);
        slot.CloseAnswerCall = 0;
        AdsManager.Answer(pending, adEvent, slot.Type);
    }

    private static void CancelCall(int id)
    {
        if (id != 0 && Runtime.HasCurrent) Runtime.Current.Delayed.Cancel(id);
    }

    /// <summary>Show start: freeze the game, remember the caller, report ShowStart.</summary>
    protected void ShowStart(AdSlot slot, Action<AdEvent, AdType>? callback)
    {
        AdsManager.PauseApp(true);
        slot.Event = AdEvent.ShowStart;
        slot.CountTry = 0;
        // An earlier caller still waiting is told its request is over rather than left hanging.
        if (slot.Pending is not null && !ReferenceEquals(slot.Pending, callback)) Answer(slot, AdEvent.Cancel);
        slot.Pending = callback;
        AdsManager.SetStatus(slot.Type, AdEvent.ShowStart, slot.PlacementName, slot.ItemName, mediation);
    }

    /// <summary>Success: report ShowSuccess and answer the caller.</summary>
    protected void ShowSuccess(AdSlot slot)
    {
        if (slot.Event == AdEvent.Close)
        {
            // The caller already heard Close for this video: nobody was paid, so nothing is booked.
            AdsManager.Log(TAG + slot.Word + "OnShowSuscess after the request was answered Close: not booked");
            return;
        }
        slot.Event = AdEvent.ShowSuccess;
        try
        {
            AdsManager.SetStatus(slot.Type, AdEvent.ShowSuccess, slot.PlacementName, slot.ItemName, mediation);
            Answer(slot, AdEvent.ShowSuccess);
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
        }
        AdsManager.Log(TAG + slot.Word + "OnShowSuscess");
    }

    /// <summary>Close: resume the game, answer the caller, report Close, load the next ad.</summary>
    protected void Closed(AdSlot slot)
    {
        try
        {
            AdsManager.Log(TAG + (slot.Type == AdType.Reward ? "RewardOnClose: " : "InterOnClose ") + slot.Event);
            AdsManager.PauseApp(false);
            if (slot.Event == AdEvent.ShowSuccess) Answer(slot, AdEvent.ShowSuccess);
            else
            {
                // Closed before the network said the ad was earned: a late report may still come; if it
                // does not, the caller hears Close (nothing is paid) instead of waiting for ever, and the
                // request is settled: a report after that is only logged.
                CancelCall(slot.CloseAnswerCall);
                slot.CloseAnswerCall = Runtime.Current.Delayed.Call(() =>
                {
                    slot.CloseAnswerCall = 0;
                    if (slot.Event != AdEvent.Load) return;
                    slot.Event = AdEvent.Close;
                    if (slot.Pending is not null) Answer(slot, AdEvent.Close);
                }, LateRewardSeconds, realtime: true);
            }
            AdsManager.SetStatus(slot.Type, AdEvent.Close, slot.PlacementName, slot.ItemName, mediation);
            slot.Event = AdEvent.Load;
            var link = AdsManager.Link;
            if (link.adInterOrRewardClicked)
            {
                AdsManager.Log(slot.Type == AdType.Reward
                    ? "Check back in RewardOnClose Ads Base: reward clicked and set adInterOrRewardClicked to " + link.adInterOrRewardClicked
                    : "Check back in InterOnClose AdsBase: inter clicked and set adInterOrRewardClicked to " + link.adInterOrRewardClicked);
                this.PostEvent(EventID.OnBackFromStore);
            }
            Load(slot);
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
            Answer(slot, AdEvent.Exception);
        }
    }

    /// <summary>Load failure: answer the caller, schedule a reload in 15 s up to the retry limit.</summary>
    protected void LoadFailed(AdSlot slot)
    {
        // Only an ad of this type that is on screen holds the game frozen; a failed background load leaves the game as it is.
        if (slot.Event == AdEvent.ShowStart) AdsManager.PauseApp(false);
        Answer(slot, AdEvent.LoadNotAvaiable);
        if (slot.CountTry >= slot.CountMax) return;
        slot.CountTry++;
        CancelCall(slot.RetryCall);
        slot.RetryCall = Invoke(() =>
        {
            slot.RetryCall = 0;
            Load(slot);
        }, RetrySeconds);
    }

    /// <summary>Display failure: resume the game, answer ShowFailed, load again at once.</summary>
    protected void ShowFailed(AdSlot slot)
    {
        AdsManager.PauseApp(false);
        slot.Event = slot.Event == AdEvent.ShowStart ? AdEvent.Load : slot.Event;
        Answer(slot, AdEvent.ShowFailed);
        Load(slot);
    }

    /// <summary>Click: remember that the player clicked an ad.</summary>
    protected void Clicked(AdSlot slot)
    {
        AdsManager.Link.adInterOrRewardClicked = true;
        AdsManager.Log((slot.Type == AdType.Reward ? "check back in RewardOnClick AdsBase" : "check back in InterOnClicked AdsBase")
            + " and set adInterOrRewardClicked to  " + true);
    }

    /// <summary>
    /// A request found no ad of <paramref name="type"/> ready: the player wants one now, so a type that
    /// gave up retrying starts again from a fresh count.
    /// </summary>
    public void RequestFoundNoAd(AdType type)
    {
        var slot = type == AdType.Reward ? Reward : Inter;
        if (!slot.IsInit) return;
        slot.CountTry = 0;
        if (slot.RetryCall == 0) Load(slot);
    }

    /// <summary>The connection came back: a type that gave up retrying starts loading again.</summary>
    public void OnReconnected()
    {
        foreach (var slot in new[] { Reward, Inter })
        {
            if (!slot.IsInit || slot.CountTry < slot.CountMax || slot.RetryCall != 0) continue;
            slot.CountTry = 0;
            Load(slot);
        }
    }

    /// <summary>
    /// The show request: set the type up if needed, show a ready ad, or answer not available (not connected)
    /// and load. A request while an ad of this type is on screen is refused, so the first caller keeps its answer.
    /// </summary>
    protected void ShowRequest(AdSlot slot, Action<AdEvent, AdType>? callback, string placementName, string itemName, Func<bool> isReady, Action show)
    {
        try
        {
            if (!slot.IsInit) Init(slot);
            if (slot.Event == AdEvent.ShowStart && slot.Pending is not null)
            {
                AdsManager.LogWarning(TAG + "Show" + (slot.Type == AdType.Reward ? "Rewarded" : "Interstitial") + " -> already showing");
                AdsManager.Answer(callback, AdEvent.ShowFailed, slot.Type);
                return;
            }
            if (AdsManager.FullScreenAdsShowing > 0)
            {
                // One full-screen ad at a time, whatever its type: a second one would play under the first
                // and the first one's close would restart the game beneath it. The caller hears what a
                // network with no ad to give says.
                AdsManager.LogWarning(TAG + "Show" + (slot.Type == AdType.Reward ? "Rewarded" : "Interstitial") + " -> another full-screen ad is on screen");
                AdsManager.Answer(callback, AdEvent.ShowNotAvailable, slot.Type);
                return;
            }
            slot.PlacementName = placementName;
            slot.ItemName = itemName;
            var what = TAG + "Show" + (slot.Type == AdType.Reward ? "Rewarded" : "Interstitial");
            if (isReady())
            {
                AdsManager.Log(what + " -> Ready");
                ShowStart(slot, callback);
                show();
                return;
            }
            var connected = AdsManager.IsConnected;
            var answer = connected ? AdEvent.ShowNotAvailable : AdEvent.ShowNoInternet;
            AdsManager.LogError(what + (connected ? " -> NotAvailable" : " -> NotInternet"));
            AdsManager.SetStatus(slot.Type, answer, slot.PlacementName, slot.ItemName, mediation);
            AdsManager.Answer(callback, answer, slot.Type);
            slot.CountTry = 0;
            Load(slot);
        }
        catch (Exception e)
        {
            var stored = callback is not null && ReferenceEquals(slot.Pending, callback);
            OnShowFailed(slot, null);
            // A fault before the caller was stored must still reach it once.
            if (!stored) AdsManager.Answer(callback, AdEvent.ShowFailed, slot.Type);
            AdsManager.LogException(e);
        }
    }

    /// <summary>The adapter's display-failure step of a type (its own reporting, then the shared step).</summary>
    protected abstract void OnShowFailed(AdSlot slot, object? record);

    private sealed class ClassState
    {
        public string tag = "[ADS] ";
        public T? instance;
        public readonly AdSlot reward = new(AdType.Reward, "DefaultRewardedVideo");
        public readonly AdSlot inter = new(AdType.Inter, "DefaultInterstitial");
    }
}

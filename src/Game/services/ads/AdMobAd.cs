namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// One AdMob full-screen ad object (rewarded, interstitial or app-open) and its events. The network
/// raises the events; the adapter subscribes to them and asks the network to load and show.
/// </summary>
public sealed class AdMobAd
{
    private readonly IAdMobSdk sdk;

    /// <summary>An ad object of <paramref name="type"/> for <paramref name="unitId"/> of <paramref name="sdk"/>.</summary>
    public AdMobAd(IAdMobSdk sdk, AdType type, string unitId)
    {
        this.sdk = sdk;
        Type = type;
        UnitId = unitId;
    }

    /// <summary>Rewarded, interstitial or app-open.</summary>
    public AdType Type { get; }

    /// <summary>The unit id it loads from.</summary>
    public string UnitId { get; }

    /// <summary>An ad is loaded and not yet shown.</summary>
    public bool IsLoaded { get; set; }

    /// <summary>Set by the network when the ad has run out of time (an app-open ad's expiry).</summary>
    public bool Expired { get; set; }

    /// <summary>Destroyed: it loads and shows nothing any more.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The ad is loaded, not expired and not destroyed.</summary>
    public bool CanShowAd() => IsLoaded && !Expired && !IsDestroyed;

    /// <summary>An ad loaded.</summary>
    public event Action? OnAdLoaded;

    /// <summary>The load failed.</summary>
    public event Action<AdMobError>? OnAdFailedToLoad;

    /// <summary>The ad opened full screen.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>The ad recorded an impression.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>The player earned the reward (rewarded ads).</summary>
    public event Action<string>? OnUserEarnedReward;

    /// <summary>The ad failed to show.</summary>
    public event Action<AdMobError>? OnAdFullScreenContentFailed;

    /// <summary>The ad was closed.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>The ad paid, in millionths of the currency unit.</summary>
    public event Action<AdPaidEvent>? OnAdPaid;

    /// <summary>Asks the network for an ad.</summary>
    public void Load()
    {
        if (!IsDestroyed) sdk.LoadAd(this);
    }

    /// <summary>Shows the loaded ad.</summary>
    public void Show() => sdk.ShowAd(this);

    /// <summary>Drops the ad; no event is raised after this.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
    }

    internal void RaiseLoaded() { if (!IsDestroyed) OnAdLoaded?.Invoke(); }

    internal void RaiseLoadFailed(AdMobError e) { if (!IsDestroyed) OnAdFailedToLoad?.Invoke(e); }

    internal void RaiseOpened() { if (!IsDestroyed) OnAdFullScreenContentOpened?.Invoke(); }

    internal void RaiseImpression() { if (!IsDestroyed) OnAdImpressionRecorded?.Invoke(); }

    internal void RaiseEarned(string reward) { if (!IsDestroyed) OnUserEarnedReward?.Invoke(reward); }

    internal void RaiseShowFailed(AdMobError e) { if (!IsDestroyed) OnAdFullScreenContentFailed?.Invoke(e); }

    internal void RaiseClosed() { if (!IsDestroyed) OnAdFullScreenContentClosed?.Invoke(); }

    internal void RaisePaid(AdPaidEvent paid) { if (!IsDestroyed) OnAdPaid?.Invoke(paid); }
}

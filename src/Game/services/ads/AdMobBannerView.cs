namespace HordeSquad.Game.Services.Ads;

/// <summary>One AdMob banner view (a standard banner or a medium rectangle) and its load events.</summary>
public sealed class AdMobBannerView
{
    private readonly IAdMobSdk sdk;

    /// <summary>A view of <paramref name="size"/> for <paramref name="unitId"/> of <paramref name="sdk"/>.</summary>
    public AdMobBannerView(IAdMobSdk sdk, string unitId, AdType size)
    {
        this.sdk = sdk;
        UnitId = unitId;
        Size = size;
    }

    /// <summary>The unit id.</summary>
    public string UnitId { get; }

    /// <summary><see cref="AdType.Banner"/> or <see cref="AdType.Rectangle"/>.</summary>
    public AdType Size { get; }

    /// <summary>Shown on screen (once loaded).</summary>
    public bool IsShown { get; private set; }

    /// <summary>Destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Raised when the view changes between shown and hidden or is destroyed (the network redraws it).</summary>
    public event Action<AdMobBannerView>? Changed;

    /// <summary>The view loaded.</summary>
    public event Action? OnBannerAdLoaded;

    /// <summary>The view failed to load.</summary>
    public event Action<AdMobError>? OnBannerAdLoadFailed;

    /// <summary>Loads the view.</summary>
    public void LoadAd()
    {
        if (!IsDestroyed) sdk.LoadBanner(this);
    }

    /// <summary>Shows the view.</summary>
    public void Show() => SetShown(true);

    /// <summary>Hides the view.</summary>
    public void Hide() => SetShown(false);

    /// <summary>Removes the view for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        IsShown = false;
        Changed?.Invoke(this);
    }

    private void SetShown(bool shown)
    {
        if (IsDestroyed || IsShown == shown) return;
        IsShown = shown;
        Changed?.Invoke(this);
    }

    internal void RaiseLoaded() { if (!IsDestroyed) OnBannerAdLoaded?.Invoke(); }

    internal void RaiseLoadFailed(AdMobError e) { if (!IsDestroyed) OnBannerAdLoadFailed?.Invoke(e); }
}

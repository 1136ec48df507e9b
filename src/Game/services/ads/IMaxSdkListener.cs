namespace HordeSquad.Game.Services.Ads;

/// <summary>The MAX network's callbacks, each with the unit id and the network's record.</summary>
public interface IMaxSdkListener
{
    /// <summary>The SDK finished initialising.</summary>
    void OnSdkInitialized();

    /// <summary>A full-screen ad loaded.</summary>
    void OnAdLoaded(AdType type, string unitId);

    /// <summary>A full-screen ad failed to load.</summary>
    void OnAdLoadFailed(AdType type, string unitId, MaxErrorInfo error);

    /// <summary>An interstitial was displayed.</summary>
    void OnAdDisplayed(AdType type, string unitId, MaxAdInfo ad);

    /// <summary>A rewarded video's reward was earned.</summary>
    void OnRewardReceived(string unitId, MaxAdInfo ad);

    /// <summary>A full-screen ad failed to display.</summary>
    void OnAdDisplayFailed(AdType type, string unitId, MaxErrorInfo error, MaxAdInfo ad);

    /// <summary>A full-screen ad was closed.</summary>
    void OnAdHidden(AdType type, string unitId, MaxAdInfo ad);

    /// <summary>An ad of any type paid revenue.</summary>
    void OnAdRevenuePaid(AdType type, string unitId, MaxAdInfo ad);

    /// <summary>The banner loaded.</summary>
    void OnBannerLoaded(string unitId);

    /// <summary>The banner failed to load.</summary>
    void OnBannerLoadFailed(string unitId, MaxErrorInfo error);
}

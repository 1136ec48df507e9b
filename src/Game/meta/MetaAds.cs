using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The two ad requests the reward screens make, as fields a test can answer: by default they go to the
/// ad facade. One home for them, so every reward screen asks the same way.
/// </summary>
public sealed class MetaAds
{
    /// <summary>Asks for a rewarded video (callback, placement, item).</summary>
    public Action<Action<AdEvent, AdType>?, string?, string?> rewarded = AdsManager.ShowVideoReward;

    /// <summary>Asks for an interstitial (callback, placement, item, force).</summary>
    public Action<Action<AdEvent, AdType>?, string?, string?, bool> interstitial = AdsManager.ShowInterstitial;

    /// <summary>Shows the ad layer's notice for an outcome.</summary>
    public Action<AdEvent> notice = AdsManager.ShowNotice;
}

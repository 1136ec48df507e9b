namespace HordeSquad.Game.Services.Ads;

/// <summary>The attribution counters; each name is also its key in the settings store and its event name.</summary>
public enum AppsflyerEventId
{
    ad_banner_show = 0,
    ad_banner_click = 1,
    ad_interstitial_show = 2,
    ad_interstitial_click = 3,
    ad_videorewared_show = 4,
    ad_videorewared_click = 5,
    session = 6,
    level_up = 7,
}

namespace HordeSquad.Game.Services.Ads;

public partial class AdsManager
{
    /// <summary>Ads are off for this player: the developer toggle is on, or the profile has VIP or removed ads.</summary>
    public static bool IsNotShowAds
    {
        get
        {
            if (instance is { removeAdsToggle: { isOn: true } }) return true;
            if (!Link.HasProfile) return false;
            return Link.isVIP || Link.isRemovedAds;
        }
    }

    /// <summary>Seconds since the last full-screen ad, single precision.</summary>
    private static float SecondsSinceLastAd => (float)(Clock.LocalNow - LastTimeShowAd).TotalSeconds;

    /// <summary>An interstitial is due: ads are on and at least timePlayToShowAd seconds passed since the last full-screen ad.</summary>
    public static bool IsTimeToShowAds
    {
        get
        {
            S.isTimeToShowAds = false;
            if (IsNotShowAds)
            {
                Log("isVIP: " + Link.isVIP + " isRemovedAds: " + Link.isRemovedAds);
                return false;
            }
            var elapsed = SecondsSinceLastAd;
            var limit = Link.timePlayToShowAd;
            S.isTimeToShowAds = limit <= elapsed;
            Log("[AdsManager] isTimeToShowAds:  " + S.isTimeToShowAds + " - totalTimePlay: " + elapsed.ToString("#0.0", culture)
                + " - timePlayToShowAds: " + limit + " - totalSuccess: " + totalSuccess);
            return S.isTimeToShowAds;
        }
    }

    /// <summary>An app-open ad is due: never right after or during another full-screen ad, always after an ad click.</summary>
    public static bool IsTimeToShowAdOpen
    {
        get
        {
            S.isTimeToShowAdOpen = false;
            if (IsNotShowAds)
            {
                Log("isVIP: " + Link.isVIP + " isRemovedAds: " + Link.isRemovedAds);
                Log("check back in IsTimeToShowAdOpe is vip " + true);
                return false;
            }
            var clicked = Link.adInterOrRewardClicked;
            Log("check back in IsTimeToShowAdOpen is ads clicked: " + clicked);
            if (clicked) return true;
            if (LastAdType is AdType.Reward or AdType.Inter or AdType.AppOpen && LastAdEvent is AdEvent.ShowStart or AdEvent.ShowSuccess or AdEvent.Close)
            {
                LogWarning("[AdsManager] is " + LastAdType + " is " + LastAdEvent + " --> return");
                return false;
            }
            var elapsed = SecondsSinceLastAd;
            var limit = Link.timePlayToShowOpenAd;
            Log(string.Format(culture, "check back in IsTimeToShowAdOpen timeplay {0} {1}", limit, elapsed));
            S.isTimeToShowAdOpen = elapsed >= limit;
            Log("[AdsManager] IsTimeToShowAdOpen:  " + S.isTimeToShowAdOpen + " - totalTimePlay: " + elapsed.ToString("#0.0", culture)
                + " - timePlayToShowAds: " + limit);
            return S.isTimeToShowAdOpen;
        }
    }
}

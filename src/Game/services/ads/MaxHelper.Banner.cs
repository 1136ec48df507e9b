namespace HordeSquad.Game.Services.Ads;

public sealed partial class MaxHelper
{
    private const string NoBannerId = "Banner Id is NULL or EMPTY";

    /// <summary>Sets up and loads the banner at <paramref name="pos"/> unless ads are off for this player.</summary>
    public static void InitBanner(BannerPos pos)
    {
        if (instance is null) return;
        if (string.IsNullOrEmpty(bannerId))
        {
            AdsManager.LogError(TAG + NoBannerId);
            return;
        }
        var off = AdsManager.IsNotShowAds;
        AdsManager.Log(TAG + "InitBanner " + " IsNotShowAds: " + off);
        if (off) return;
        DestroyBanner();
        M.bannerPos = pos;
        M.bannerSubscribed = true;
        M.bannerIsInit = true;
        LoadBanner();
    }

    /// <summary>Creates the banner at its position; NONE reports the load but creates nothing.</summary>
    public static void LoadBanner()
    {
        if (string.IsNullOrEmpty(bannerId))
        {
            AdsManager.LogError(TAG + NoBannerId);
            return;
        }
        try
        {
            AdsManager.SetStatus(AdType.Banner, AdEvent.Load, "default", "default", instance?.mediation ?? AdMediation.MAX);
            if (bannerPos != BannerPos.NONE) Sdk.CreateBanner(bannerId, bannerPos);
            if (instance is { fixBannerSmallSize: true }) Sdk.SetBannerWidth(bannerId, 320f);
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
        }
    }

    /// <summary>Removes the banner handlers and destroys the banner.</summary>
    public static void DestroyBanner()
    {
        if (string.IsNullOrEmpty(bannerId))
        {
            AdsManager.LogError(TAG + NoBannerId);
            return;
        }
        try
        {
            M.bannerSubscribed = false;
            Sdk.DestroyBanner(bannerId);
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
        }
    }

    /// <summary>Shows the banner.</summary>
    public static void ShowBanner() => Sdk.ShowBanner(bannerId);

    /// <summary>Hides the banner.</summary>
    public static void HideBanner() => Sdk.HideBanner(bannerId);

    /// <summary>The banner loaded: show it and report it.</summary>
    public static void OnBannerAdLoadedEvent()
    {
        Sdk.ShowBanner(bannerId);
        if (instance is { } self) AdsManager.SetStatus(AdType.Banner, AdEvent.ShowSuccess, "default", "default", self.mediation);
    }

    /// <summary>The banner failed: report it and reload once for the whole run.</summary>
    public static void OnBannerAdLoadFailedEvent()
    {
        if (instance is { } self) AdsManager.SetStatus(AdType.Banner, AdEvent.LoadNotAvaiable, "default", "default", self.mediation);
        if (M.tryLoadBanner) return;
        M.tryLoadBanner = true;
        LoadBanner();
    }

    /// <summary>App-open ads are not shown through MAX: nothing to set up.</summary>
    public static void InitAdOpen()
    {
    }

    /// <summary>Always false: MAX shows no app-open ad.</summary>
    public static bool OpenIsReady => false;

    /// <summary>App-open state; nothing changes it.</summary>
    public static AdEvent StatusOpen => AdEvent.Offer;

    /// <summary>App-open set up; nothing sets it.</summary>
    public static bool AppOpenIsInit => false;

    /// <summary>Logs the app-open states when the backup is on and shows nothing.</summary>
    public static void ShowOpenAdIfAvailable(string placement)
    {
        if (!AdsManager.Link.adUseOpenBackup) return;
        AdsManager.Log(TAG + "ShowOpenAdIfAvailable " + placement + " AppOpenIsInit: " + AppOpenIsInit + " IsTimeToShowAdOpen: "
            + AdsManager.IsTimeToShowAdOpen + " LastAdEvent: " + AdsManager.LastAdEvent);
    }
}

using System.Numerics;

namespace HordeSquad.Game.Services.Ads;

public sealed partial class AdmobHelper
{
    /// <summary>The current banner view, or null.</summary>
    public static AdMobBannerView? bannerView => A.bannerView;

    /// <summary>The medium rectangle's view, or null.</summary>
    public static AdMobBannerView? bannerMediumRectangle => A.mrec;

    /// <summary>The medium rectangle has loaded.</summary>
    public static bool bannerMediumRectangleIsLoaded => A.mrecLoaded;

    /// <summary>The medium rectangle is wanted on screen.</summary>
    public static bool bannerMediumRectangleIsRequestShow => A.mrecRequestShow;

    /// <summary>Placement used when a rectangle request gives none.</summary>
    public static string lastPlacementBannerMediumRectangle => A.lastPlacementMrec;

    /// <summary>Banner unit id (chosen at the first banner set-up).</summary>
    public static string bannerAdUnitId => A.bannerAdUnitId;

    /// <summary>Where the banner goes.</summary>
    public static BannerPos bannerPos => A.bannerPos;

    /// <summary>The one banner reload after a failure has been used (for the whole run).</summary>
    public static bool tryLoadBanner => A.tryLoadBanner;

    /// <summary>Sets up the banner at <paramref name="pos"/> unless ads are off; a second call while a banner view exists loads nothing new.</summary>
    public static void InitBanner(BannerPos pos)
    {
        if (instance is null) return;
        if (string.IsNullOrEmpty(A.bannerAdUnitId)) A.bannerAdUnitId = IsApple ? Settings.admobIOSBannerUnitId : Settings.admobAndroidBannerUnitId;
        var off = AdsManager.IsNotShowAds;
        AdsManager.Log(TAG + "InitBanner " + AdsSettings.Mask(A.bannerAdUnitId) + " IsNotShowAds: " + off);
        if (off) return;
        A.bannerPos = pos;
        if (A.bannerView is null && !string.IsNullOrEmpty(A.bannerAdUnitId)) LoadBanner();
    }

    /// <summary>Replaces the banner view by a new one at the bottom (BOTTOM) or the top (TOP and NONE) and loads it.</summary>
    public static void LoadBanner()
    {
        DestroyBanner();
        var view = A.bannerView = Sdk.CreateBanner(A.bannerAdUnitId, AdType.Banner, A.bannerPos == BannerPos.BOTTOM ? AdBannerPosition.Bottom : AdBannerPosition.Top);
        view.OnBannerAdLoaded += OnBannerAdLoadedEvent;
        view.OnBannerAdLoadFailed += OnBannerAdLoadFailedEvent;
        AdsManager.SetStatus(AdType.Banner, AdEvent.Load, "default", "default", Mediation);
        view.LoadAd();
    }

    /// <summary>Removes the handlers and destroys the banner view, if there is one.</summary>
    public static void DestroyBanner()
    {
        if (A.bannerView is not { } view) return;
        view.OnBannerAdLoaded -= OnBannerAdLoadedEvent;
        view.OnBannerAdLoadFailed -= OnBannerAdLoadFailedEvent;
        view.Destroy();
        A.bannerView = null;
    }

    /// <summary>Shows the banner view, if there is one.</summary>
    public static void ShowBanner() => A.bannerView?.Show();

    /// <summary>Hides the banner view, if there is one.</summary>
    public static void HideBanner() => A.bannerView?.Hide();

    /// <summary>The banner loaded: show it and report it.</summary>
    public static void OnBannerAdLoadedEvent()
    {
        A.bannerView?.Show();
        AdsManager.SetStatus(AdType.Banner, AdEvent.ShowSuccess, "default", "default", Mediation);
    }

    /// <summary>The banner failed: reported on the main thread; one reload for the whole run.</summary>
    public static void OnBannerAdLoadFailedEvent(AdMobError? error)
    {
        try
        {
            if (error is not null)
            {
                var message = error.Message;
                OnMainThread(() =>
                {
                    if (!string.IsNullOrEmpty(message)) AdsManager.LogError(TAG + "BannerAdLoadFailedEvent Error: " + message);
                    AdsManager.SetStatus(AdType.Banner, AdEvent.LoadNotAvaiable, "default", "default", Mediation);
                });
            }
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
        }
        if (A.tryLoadBanner) return;
        A.tryLoadBanner = true;
        LoadBanner();
    }

    /// <summary>The medium rectangle at the top left, or at <paramref name="customPosition"/> (reference pixels) when it is not (0, 0).</summary>
    public static void ShowBannerMediumRectangle(string? placement, Vector2 customPosition) =>
        ShowBannerMediumRectangle(AdBannerPosition.TopLeft, placement, customPosition, null);

    /// <summary>Shows the medium rectangle, creating and loading it on the first call.</summary>
    public static void ShowBannerMediumRectangle(AdBannerPosition position, string? placement, Vector2 customPosition, string? adRectangleUnitId)
    {
        A.mrecRequestShow = true;
        if (string.IsNullOrEmpty(placement)) placement = A.lastPlacementMrec;
        if (A.mrec is null)
        {
            if (string.IsNullOrEmpty(adRectangleUnitId))
                adRectangleUnitId = IsApple ? Settings.admobIOSBannerRectangleUnitId : Settings.admobAndroidBannerRectangleUnitId;
            if (string.IsNullOrEmpty(adRectangleUnitId))
            {
                AdsManager.Log("ShowBannerMediumRectangle: adRectangleUnitId IsNullOrEmpty!");
                return;
            }
            AdsManager.Log("ShowBannerMediumRectangle: adRectangleUnitId: " + AdsSettings.Mask(adRectangleUnitId));
            var view = A.mrec = customPosition.LengthSquared() < 1e-10f
                ? Sdk.CreateBanner(adRectangleUnitId, AdType.Rectangle, position)
                : Sdk.CreateBanner(adRectangleUnitId, AdType.Rectangle, (int)customPosition.X, (int)customPosition.Y);
            var shownFor = placement;
            view.OnBannerAdLoaded += () =>
            {
                AdsManager.SetStatus(AdType.Banner, AdEvent.ShowSuccess, shownFor, "MediumRectangle", Mediation);
                A.mrecLoaded = true;
                if (A.mrecRequestShow) view.Show();
            };
            view.OnBannerAdLoadFailed += _ => AdsManager.SetStatus(AdType.Banner, AdEvent.LoadNotAvaiable, shownFor, "MediumRectangle", Mediation);
        }
        if (A.mrecLoaded) A.mrec.Show();
        else
        {
            AdsManager.SetStatus(AdType.Banner, AdEvent.Load, placement, "MediumRectangle", Mediation);
            A.mrec.LoadAd();
        }
    }

    /// <summary>Hides the medium rectangle.</summary>
    public static void HideBannerMediumRectangle()
    {
        A.mrecRequestShow = false;
        A.mrec?.Hide();
    }

    private static AdMediation Mediation => instance?.mediation ?? AdMediation.ADMOD;
}

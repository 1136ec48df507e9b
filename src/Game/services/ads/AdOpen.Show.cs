using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Threading;

namespace HordeSquad.Game.Services.Ads;

public sealed partial class AdOpen
{
    /// <summary>
    /// Shows a held ad for <paramref name="placement"/> now, or loads one (shown once loaded only for
    /// "app_open"). The show states are reported once each and only for an ad that is really shown.
    /// </summary>
    public static void ShowOpenAdIfAvailable(string placement)
    {
        placementName = placement;
        if (!IsInit)
        {
            AdsManager.Log(TAG + "ShowAdIfAvailable: IsInit: " + IsInit + " --> return");
            return;
        }
        if (!AdsManager.IsTimeToShowAdOpen)
        {
            AdsManager.Log(TAG + "ShowAdIfAvailable: IsTimeToShowAdOpen: " + false + " --> return");
            return;
        }
        var now = AdsManager.Clock.LocalNow;
        if (instance is { ad: not null } && IsExpired(O.lastTimeLoaded ?? default, now))
        {
            var hours = (now - (O.lastTimeLoaded ?? now)).TotalHours;
            AdsManager.Log(TAG + "ShowAdIfAvailable: OutTime: " + hours.ToString("0.0", AdsManager.culture) + " --> return");
            DestroyAd();
        }
        if (IsReady)
        {
            StartShow(placement);
            return;
        }
        // Nothing to show: only a load. Reporting a show start here stood for an ad never shown and kept the pacing shut.
        AdsManager.Log(TAG + "ShowAdIfAvailable: Status: " + Status + " --> Load");
        Load(true, () =>
        {
            if (placement == "app_open" && IsReady) StartShow(placement);
        });
    }

    private static void StartShow(string placement)
    {
        Status = AdEvent.ShowStart;
        AdsManager.SetStatus(AdType.AppOpen, AdEvent.ShowStart, placementName, placementName, instance!.mediation);
        instance.Show(placement);
    }

    /// <summary>Shows the held ad, freezing the game until it closes; with none ready it drops what it holds and loads again.</summary>
    public void Show(string placement)
    {
        if (!IsReady)
        {
            AdsManager.LogError(string.Format(AdsManager.culture, "{0} Show -> IsReady: {1} -> AdOpen is NULL or not READY", TAG, false));
            DestroyAd();
            Load(true, null);
            return;
        }
        try
        {
            placementName = placement;
            Status = AdEvent.Show;
            AdsManager.SetStatus(AdType.AppOpen, AdEvent.Show, placementName, placementName, mediation);
            var held = ad!;
            held.OnAdFullScreenContentClosed += OnClose;
            held.OnAdFullScreenContentFailed += OnShowFailed;
            held.OnAdFullScreenContentOpened += HandleAdDidPresentFullScreenContent;
            held.OnAdImpressionRecorded += HandleAdDidRecordImpression;
            held.OnAdPaid += HandlePaidEvent;
            AdsManager.PauseApp(true);
            held.Show();
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
            AdsManager.SetStatus(AdType.AppOpen, AdEvent.Exception, placementName, placementName, mediation);
            DestroyAd();
            Load(true, null);
        }
    }

    /// <summary>The ad opened full screen.</summary>
    public void HandleAdDidPresentFullScreenContent()
    {
        Status = AdEvent.ShowSuccess;
        AdsManager.Log(TAG + "Displayed app open ad Success");
        AdsManager.SetStatus(AdType.AppOpen, AdEvent.ShowSuccess, placementName, placementName, mediation);
    }

    /// <summary>The ad recorded an impression.</summary>
    public void HandleAdDidRecordImpression() => AdsManager.Log(TAG + "Recorded ad impression");

    /// <summary>The ad closed: the game resumes and the next ad loads at once from the first tier.</summary>
    public void OnClose()
    {
        Status = AdEvent.Close;
        AdsManager.PauseApp(false);
        AdsManager.Log(TAG + "Closed app open ad");
        AdsManager.LastTimeShowAd = AdsManager.Clock.LocalNow;
        AdsManager.SetStatus(AdType.AppOpen, AdEvent.Close, placementName, placementName, mediation);
        DestroyAd();
        Load(true, null);
        AdsManager.Link.adInterOrRewardClicked = false;
    }

    /// <summary>The ad failed to show: the game resumes and a fresh load starts.</summary>
    public void OnShowFailed(AdMobError? error)
    {
        Status = AdEvent.ShowFailed;
        AdsManager.PauseApp(false);
        if (error is not null) AdsManager.LogError(TAG + "Failed to present the ad " + error.Message);
        AdsManager.SetStatus(AdType.AppOpen, AdEvent.ShowFailed, placementName, placementName, mediation);
        DestroyAd();
        Load(true, null);
    }

    /// <summary>The ad paid: logged and reported as revenue on the main thread.</summary>
    public void HandlePaidEvent(AdPaidEvent? value)
    {
        if (value is null || !MainThreadDispatcher.Exists()) return;
        MainThreadDispatcher.Instance().Enqueue(() =>
        {
            AdsManager.Log(string.Format(AdsManager.culture, TAG + "Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.ValueMicros));
            AdsManager.LogImpressionData(AdMediation.APPOPEN, value);
        });
    }

    /// <summary>Drops the held ad and its handlers.</summary>
    public static void DestroyAd()
    {
        try
        {
            if (instance is not { ad: { } held } self) return;
            held.OnAdFullScreenContentClosed -= self.OnClose;
            held.OnAdFullScreenContentFailed -= self.OnShowFailed;
            held.OnAdFullScreenContentOpened -= self.HandleAdDidPresentFullScreenContent;
            held.OnAdImpressionRecorded -= self.HandleAdDidRecordImpression;
            held.OnAdPaid -= self.HandlePaidEvent;
            held.Destroy();
            self.ad = null;
        }
        catch (Exception e)
        {
            AdsManager.LogException(e);
        }
    }
}

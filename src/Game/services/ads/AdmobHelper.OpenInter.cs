using System.Collections;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Game.Services.Ads;

public sealed partial class AdmobHelper
{
    /// <summary>Placement of the interstitial shown in place of an app-open ad.</summary>
    public const string OpenInterPlacement = "app_open_inter";

    /// <summary>
    /// An interstitial in place of an app-open ad: a fresh interstitial loads, the routine waits at least
    /// <paramref name="timeOut"/> seconds of game time and until the load answers, shows it if it loaded and
    /// then waits at least <paramref name="timeOut"/> more and while it shows. It does not pause the game.
    /// </summary>
    public static IEnumerator WaitToShowInterstitial(float timeOut)
    {
        var unitId = TestForceBackup ? Sdk.TestUnitId(AdType.Inter, IsApple) : IsApple ? Settings.admobIOSInterUnitId : Settings.admobAndroidInterUnitId;
        if (string.IsNullOrEmpty(unitId))
        {
            AdsManager.LogError("WaitToShowInterstitial admobAndroidInterUnitId NULL or EMPTY");
            yield break;
        }
        bool answered = false, failed = false, showing = false;
        var loadTime = 0f;
        var ad = A.interstitial = Sdk.CreateAd(AdType.Inter, unitId);
        ad.OnAdLoaded += () =>
        {
            answered = true;
            Report(AdEvent.LoadAvaiable);
            LoadEvent("app_open_inter_avaiable", loadTime);
        };
        ad.OnAdFailedToLoad += _ =>
        {
            answered = failed = true;
            Report(AdEvent.LoadNotAvaiable);
            LoadEvent("app_open_inter_failed", loadTime);
        };
        ad.OnAdImpressionRecorded += () => Report(AdEvent.ShowSuccess);
        ad.OnAdFullScreenContentFailed += _ =>
        {
            showing = false;
            Report(AdEvent.ShowFailed);
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            showing = false;
            Report(AdEvent.Close);
        };
        ad.OnAdPaid += paid => OnPaidEvent(ad, paid);
        Report(AdEvent.Load);
        ad.Load();
        while ((loadTime < timeOut || !answered) && !failed)
        {
            loadTime += Time.deltaTime;
            yield return null;
        }
        Report(AdEvent.Show);
        if (!ad.CanShowAd())
        {
            Report(AdsManager.IsConnected ? AdEvent.ShowNotAvailable : AdEvent.ShowNoInternet);
            yield break;
        }
        Report(AdEvent.ShowStart);
        showing = true;
        ad.Show();
        var shown = 0f;
        while (shown < timeOut || showing)
        {
            shown += Time.deltaTime;
            yield return null;
        }
    }

    private static void Report(AdEvent adEvent) => AdsManager.SetStatus(AdType.AppOpen, adEvent, OpenInterPlacement, OpenInterPlacement, Mediation);

    private static void LoadEvent(string name, float seconds)
    {
        var parameters = AdsManager.ParamsBase(OpenInterPlacement, OpenInterPlacement, Mediation);
        parameters["load_time"] = seconds.ToString("#0.0", AdsManager.culture);
        parameters["mediation"] = TAG;
        AdsManager.LogEvent(name, parameters);
    }
}

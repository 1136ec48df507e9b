namespace HordeSquad.Game.Services.Ads;

public partial class AdsManager
{
    /// <summary>Placement of the first app-open ad after start-up.</summary>
    public const string AppOpenPlacement = "app_open";

    // AdMob is up for app-open ads: listen for returns from the background and show the first ad once it loads.
    private static void OnAppOpenReady()
    {
        AppStateEventNotifier.AppStateChanged -= OnAppStateChanged;
        AppStateEventNotifier.AppStateChanged += OnAppStateChanged;
        ShowAdOpen();
    }

    /// <summary>The first app-open ad after start-up: no ad is held yet, so this starts the load and the ad shows once loaded.</summary>
    public static void ShowAdOpen()
    {
        var wait = Link.timeToWaitOpenAd;
        Log("ADOPEN WaitToShow: " + wait.ToString(culture) + " is " + AdOpen.Status);
        if (wait <= 0f) return;
        Log("ADOPEN WaitToShow: " + AdOpen.Status + " IsReady " + AdOpen.IsReady);
        AdOpen.ShowOpenAdIfAvailable(AppOpenPlacement);
    }

    /// <summary>The game went to the background or came back; back in front, an app-open ad shows if one is due and ready.</summary>
    public static void OnAppStateChanged(AppState state)
    {
        var clicked = Link.adInterOrRewardClicked;
        Log(string.Format(culture, "check back in App State Change is back from store: {0}", clicked));
        if (clicked)
        {
            // The player is coming back from an ad's store page: the ad's close handles that return.
            Log("check back in App State Change change appstate and back from store");
            return;
        }
        Log("App State is " + state);
        if (state == AppState.Foreground && IsTimeToShowAdOpen && Link.timeToWaitOpenAd > 0f) AdOpen.ShowOpenAdIfAvailable("app_pause");
    }

    /// <summary>A clicked full-screen ad closed (the player went to its store): an app-open ad shows if one is due.</summary>
    public static void OnBackFromStore(object? data)
    {
        if (!Link.adInterOrRewardClicked) return;
        var isTime = IsTimeToShowAdOpen;
        var wait = Link.timeToWaitOpenAd;
        Log(string.Format(culture, "Check back in OnBackFromStore: {0} IsTimeToShowAOA: {1}", wait, isTime));
        if (!isTime) return;
        Log(string.Format(culture, "Check back in OnBackFromStore: {0}", wait));
        if (wait <= 0f) return;
        Log("Check back in OnBackFromStore: show ads");
        AdOpen.ShowOpenAdIfAvailable("back_from_store");
    }
}

using System.Collections;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.Services.Analytics;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Game.UI.Notifications;
using HordeSquad.Game.UI.Screens;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.Data;

public partial class GameUIManager
{
    /// <summary>Title of the update prompt.</summary>
    public const string UpdateTitle = "New version avaiable!";

    /// <summary>Message of the update prompt.</summary>
    public const string UpdateMessage = "We are trying to improve the game quality by updating it regularly.\nPlease update new version for the best experience!";

    /// <summary>Seconds of game time between entering home and hiding the splash.</summary>
    public const float SplashHideDelaySeconds = 0.5f;

    /// <summary>Seconds the analytics check may take.</summary>
    public const float AnalyticsTimeoutSeconds = 5f;

    /// <summary>Hours a fetched remote configuration stays fresh.</summary>
    public const int RemoteCacheHours = 12;

    /// <summary>Seconds the remote fetch may take.</summary>
    public const float RemoteTimeoutSeconds = 2.5f;

    /// <summary>
    /// The start-up steps in order, each its own routine so a report can time them one by one. The
    /// profile step ends the start-up (with a message) when no profile could be loaded.
    /// </summary>
    public IReadOnlyList<(string Name, Func<IEnumerator> Run)> BootSteps => new (string, Func<IEnumerator>)[]
    {
        ("profile", LoadProfile),
        ("sounds and ads", InitSoundsAndAds),
        ("notifications", NotifiManager.DOInit),
        ("analytics", CheckAnalytics),
        ("remote config", FetchRemote),
        ("install type", SendInstallTypeStep),
        ("splash wait", WaitSplashMinimum),
        ("home", EnterHome),
    };

    /// <summary>True when the start-up stopped for a message (no profile); the message's button starts it again.</summary>
    public bool BootHalted { get; private set; }

    /// <summary>The start-up routine: every step of <see cref="BootSteps"/> in order, then the "loadGameIn: " line.</summary>
    public IEnumerator LoadGameData()
    {
        BootHalted = false;
        var steps = BootSteps;
        for (var i = 0; i < steps.Count; i++)
        {
            yield return steps[i].Run();
            if (BootHalted) yield break;
            // The title stands alone until the profile, and with it the player's language, is in;
            // then the loading screen comes over it and each step moves the bar. The title goes once
            // covered: left under the loading screen it would flash up between loading and home.
            if (i == 0) UILoadGame.Init(true, () => { if (splashScreen != null) splashScreen.Hide(); });
            UILoadGame.Process(0f, 1f, (i + 1) / (float)steps.Count, LoadingStatus(), 0f);
        }
        Log.Info("loadGameIn: " + WholeSecondsSinceStart + "s");
    }

    /// <summary>The localised "loading, please wait" line of the loading screen.</summary>
    public static string LoadingStatus() => LocalizedManager.Key("base_Loading") + LocalizedManager.Key("base_PleaseWait");

    /// <summary>Runs the profile load; when it found no profile the start-up stops with a message offering to try again.</summary>
    public IEnumerator LoadProfile()
    {
        yield return DataManager.DoLoad();
        if (DataManager.gameData is not null) yield break;
        // Waiting for a profile that no step will make froze the game on its splash: tell the player.
        DebugMode.Log("Load game data...");
        Log.Error("[GameUIManager] no profile after loading; start-up stopped");
        BootHalted = true;
        PopupMes.Show(LoadGameContent.ErrorTitle, LocalizedManager.Key("base_SomethingWrongs"), "Ok",
            () => StartCoroutine(LoadGameData()), null, null, false);
    }

    /// <summary>Loads the sound effects from the sound manager's folder (made on a worker, so the title's first frame is not held up), then starts the ad layer.</summary>
    public static IEnumerator InitSoundsAndAds()
    {
        SoundManager.WarmAllSounds();
        yield return AdsManager.DOInit();
    }

    /// <summary>The analytics check with the configuration's remote defaults.</summary>
    public static IEnumerator CheckAnalytics() =>
        FirebaseManager.DoCheckStatus(DataManager.GameConfig?.RemoteDefaults(), AnalyticsTimeoutSeconds);

    /// <summary>The remote fetch; a failure keeps the configuration's values.</summary>
    public static IEnumerator FetchRemote() =>
        FirebaseManager.DoFetchRemoteData(GameConfig.OnRemoteFetched, RemoteCacheHours, RemoteTimeoutSeconds);

    private static IEnumerator SendInstallTypeStep()
    {
        SendInstallType();
        yield break;
    }

    /// <summary>
    /// The "Type" user property: "New" on a first install (which records the install version),
    /// "Update" when the install version differs from the running one, nothing otherwise. Returns what was sent.
    /// </summary>
    public static string? SendInstallType()
    {
        var user = DataManager.UserData;
        if (user is null) return null;
        var bundle = UIManager.BundleVersion;
        string? type = null;
        if (user.versionInstall != 0)
        {
            if (user.versionInstall != bundle) type = "Update";
        }
        else
        {
            user.versionInstall = bundle;
            type = "New";
        }
        if (type is not null) FirebaseManager.SetUser("Type", type);
        user.versionCurrent = bundle;
        return type;
    }

    /// <summary>Waits until <see cref="waitTimeForLoadAd"/> whole seconds have passed since creation.</summary>
    public IEnumerator WaitSplashMinimum()
    {
        while (WholeSecondsSinceStart < waitTimeForLoadAd) yield return null;
    }

    /// <summary>Enters <see cref="GameState.LoadMain"/>, then home (hiding the splash 0.5 s later), or the update prompt when this build is older than the suggested one.</summary>
    public IEnumerator EnterHome()
    {
        GameStateManager.LoadMain();
        var current = DataManager.UserData?.versionCurrent ?? UIManager.BundleVersion;
        var suggested = DataManager.GameConfig?.suggestUpdateVersion ?? 0;
        if (current >= suggested)
        {
            GameStateManager.Idle(null, false);
            yield return new WaitForSeconds(SplashHideDelaySeconds);
            if (splashScreen != null) splashScreen.Hide();
        }
        else ForeUpdate();
    }

    /// <summary>
    /// The update prompt. "Update" opens the store page and then carries on as "Later" (it used to leave
    /// the game on the splash for good); "Later" and the back key hide the splash, show home and, once
    /// home has shown, enter <see cref="GameState.Idle"/>.
    /// </summary>
    public void ForeUpdate()
    {
        PopupMes.Show(UpdateTitle, UpdateMessage, "Update", () =>
        {
            var url = UIManager.UrlAndroid;
            if (!string.IsNullOrEmpty(url)) UrlOpener.Current.Open(url);
            UpdateLater();
        }, "Later", UpdateLater, true);
    }

    private void UpdateLater()
    {
        if (splashScreen != null) splashScreen.Hide();
        if (mainScreen is not null) mainScreen.Show(null, () => GameStateManager.Idle(null, false));
        else GameStateManager.Idle(null, false);
    }
}

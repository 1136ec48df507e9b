/*
 * Boots the whole game on a headless host and checks its start-up from the first frame to home:
 * the order and timing of its steps, the install type it reports, the update prompt and the stop
 * when no data manager exists. Each test calls Boot on the rig, optionally changing game data
 * before the first frame, then queues steps that play out when Run is called. Results are read
 * from static game state and from the captured log, where LineOf turns a log text into a position.
 */
using HordeSquad.Engine.Input;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Flow;

public sealed class StartupSequenceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so every case
    /// gets its own host, data folder and log. Disposal matters because the rig replaces
    /// process-wide state such as the clock, the URL opener, the settings and the resources.
    /// </summary>
    private readonly StartupRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_fresh_install_boots_through_its_steps_in_order_to_home_with_the_menu_music()
    {
        // The queued lambdas fill these in while Run executes, so they hold real times only after
        // it returns.
        var idleAt = -1f;
        var doneAt = -1f;
        rig.Boot();
        rig.Host.Steps()
            .Assert("title up on the first frame", () => rig.Screens.Splash == UIAnimStatus.IsShow)
            .Until("loading screen over the title", () => rig.Screens.Loading == UIAnimStatus.IsShow, 120)
            .Assert("status in the player's language", () => Assert.Equal("Loading... Please wait!", Game.UI.Screens.UILoadGame.instance!.statusLabel!.text))
            .Until("title gone under it", () => rig.Screens.Splash == UIAnimStatus.IsHide, 30)
            .Until("home entered", () => GameStateManager.CurrentState == GameState.Idle, 600)
            .Do("note when", () => idleAt = Engine.Timing.Time.realtimeSinceStartup)
            .Until("start-up finished", () => rig.LineOf("loadGameIn: ") >= 0, 60)
            .Do("note when it finished", () => doneAt = Engine.Timing.Time.realtimeSinceStartup)
            .Assert("home scene loaded and home shown", () => StartupRig.Loaded(SceneNames.Idle) && rig.Screens.Home == UIAnimStatus.IsShow)
            .Assert("loading screen gone", () => rig.Screens.Loading == UIAnimStatus.IsHide)
            .Assert("menu music plays", () => MusicManager.IsPlaying && MusicManager.AudioClip!.name == SoundHelper.IdleMusic)
            .Run();
        // The start-up ends with the 0.5 s wait after entering home.
        Assert.InRange(doneAt - idleAt, GameUIManager.SplashHideDelaySeconds, GameUIManager.SplashHideDelaySeconds + 0.05f);

        // The steps of the start-up, in their order.
        var order = new[]
        {
            "CreateData in", "[AdsManager] Init MAX", "[Firebase] CheckDependencies: Checking", "[Firebase] RemoteConfig SetDefaultsAsync",
            "[Firebase] DoFetchRemoteData", "[Firebase] SetUser: Type property: New", "Game Core goto IdleGame", "loaded: 2_Idle", "loadGameIn: 1s",
        };
        // Each entry becomes the index of the first log line containing it, so a text logged again
        // later does not affect the order.
        var at = order.Select(rig.LineOf).ToArray();
        // A missing text gives -1, which would otherwise surface below as a confusing order
        // failure, so the absent ones are named first.
        Assert.All(at, i => Assert.True(i >= 0, "a start-up line is missing: " + string.Join(" | ", order.Where(o => rig.LineOf(o) < 0))));
        // Comparing with a sorted copy proves the order: 3, 7, 9 equals its sorted self, while 3,
        // 9, 7 does not.
        Assert.Equal(at.OrderBy(i => i), at);
        // The analytics check runs once, from the start-up, not also on its own.
        Assert.Equal(1, rig.Log.Count("[Firebase] CheckDependencies: Checking"));
        Assert.Equal(0, rig.Log.Count("unloaded: "));
    }

    [Fact]
    public void Services_that_answer_at_once_leave_only_the_stated_waits_and_home_comes_at_the_one_second_minimum()
    {
        float adsAt = -1f, typeAt = -1f, idleAt = -1f;
        rig.Boot();
        rig.Host.Steps()
            .Until("ad layer started", () => rig.LineOf("[AdsManager] Init MAX") >= 0, 120)
            .Do("note when", () => adsAt = Engine.Timing.Time.realtimeSinceStartup)
            .Until("install type sent after the analytics and remote steps", () => rig.LineOf("SetUser: Type property") >= 0, 120)
            .Do("note when", () => typeAt = Engine.Timing.Time.realtimeSinceStartup)
            .Until("home entered", () => GameStateManager.CurrentState == GameState.Idle, 120)
            .Do("note when", () => idleAt = Engine.Timing.Time.realtimeSinceStartup)
            .Run();
        // From the ad layer's start to the install type: its own 0.25 s wait, then a frame or so per answer of
        // the dependency check, defaults, messaging, fetch and activation; a tenth of a second per answer came to
        // more than half a second.
        Assert.InRange(typeAt - adsAt, 0.25f, 0.25f + 0.2f);
        // Home at the first frame the whole seconds since the manager woke reach one, not later.
        var woke = rig.Host.Do(() => GameUIManager.instance!.startLoadTime);
        // The upper bound allows three frames at 60 per second, 0.05 s: a manager that woke at
        // 0.10 must reach home between 1.10 and 1.15.
        Assert.InRange(idleAt - woke, 1f, 1f + 3f / 60f);
    }

    /// <summary>
    /// The offset is added to the running build's bundle version to form the stored install
    /// version. Null leaves the profile as the game made it, -1 is an install one version older,
    /// and 0 is the same version, for which nothing is sent.
    /// </summary>
    public static TheoryData<int?, string?> InstallTypes => new()
    {
        { null, "New" },
        { -1, "Update" },
        { 0, null },
    };

    [Theory]
    [MemberData(nameof(InstallTypes))]
    public void The_install_type_is_new_update_or_nothing(int? installedOffset, string? expected)
    {
        var bundle = 0;
        rig.Boot(() =>
        {
            // Read inside the engine before the first frame, so the profile built from it is in
            // place when the start-up begins.
            bundle = UIManager.BundleVersion;
            if (installedOffset is { } offset)
                DataManager.gameData = new GameData { user = new UserData { versionInstall = bundle + offset } };
        });
        // Waiting for the closing line gives the empty case its meaning: the install type is
        // logged earlier, so its absence by now is not just a start-up still under way.
        rig.Host.Until("rig.LineOf(\"loadGameIn: \") >= 0", () => rig.LineOf("loadGameIn: ") >= 0, 600);
        var sent = rig.Log.Lines().Where(l => l.Contains("SetUser: Type", StringComparison.Ordinal)).ToArray();
        // Single also fails on a second matching line, so the type must be sent exactly once.
        if (expected is null) Assert.Empty(sent);
        else Assert.Equal("[Firebase] SetUser: Type property: " + expected, Assert.Single(sent));
        rig.Host.Do(() =>
        {
            // The current version is recorded in every case, including a fresh profile, where the
            // test sets no version itself.
            Assert.Equal(bundle, DataManager.UserData!.versionCurrent);
            Assert.NotEqual(0, DataManager.UserData.versionInstall);
        });
    }

    /// <summary>
    /// The flag says whether the answer should open the store page.
    /// </summary>
    public static TheoryData<string, bool> PromptAnswers => new()
    {
        { "Later", false },
        { "Update", true },
        { "back key", false },
    };

    [Theory]
    [MemberData(nameof(PromptAnswers))]
    public void An_older_build_asks_to_update_and_every_answer_reaches_home(string answer, bool opensStore)
    {
        // One above the running version makes this build count as outdated; it is set before the
        // first frame so the start-up sees it.
        rig.Boot(() => DataManager.GameConfig!.suggestUpdateVersion = UIManager.BundleVersion + 1);
        rig.Host.Steps()
            .Until("prompt shown", () => PopupMes.Status == UIAnimStatus.IsShow, 600)
            .Assert("still loading", () => GameStateManager.CurrentState == GameState.LoadMain)
            .Assert("prompt text", () =>
            {
                Assert.Equal(GameUIManager.UpdateTitle, PopupMes.instance!.title!.text);
                Assert.Equal("Update", PopupMes.instance.confirmButtonContent!.text);
                Assert.Equal("Later", PopupMes.instance.cancelButtonContent!.text);
            })
            .Step("a while on the prompt", 120)
            .Assert("nothing moved on its own", () => GameStateManager.CurrentState == GameState.LoadMain)
            .Do(answer, () =>
            {
                // The click handlers are invoked directly, without pointer input. The back key
                // matches neither branch, so this step does nothing for it.
                if (answer == "Later") PopupMes.instance!.cancelButton!.onClick.Invoke();
                else if (answer == "Update") PopupMes.instance!.confirmButton!.onClick.Invoke();
            })
            .Run();
        // The key goes in after Run returns, when the prompt has already been shown to hold the
        // game in its loading state.
        if (answer == "back key") rig.Host.Tap(Key.Escape);
        rig.Host.Steps()
            .Until("home entered", () => GameStateManager.CurrentState == GameState.Idle, 120)
            .Assert("splash gone", () => rig.Screens.Splash == UIAnimStatus.IsHide)
            .Until("home scene loaded", () => StartupRig.Loaded(SceneNames.Idle), 60)
            .Run();
        // Comparing whole arrays also catches a store page opened twice.
        Assert.Equal(opensStore ? new[] { UIManager.UrlAndroid } : Array.Empty<string>(), rig.Urls.Opened.ToArray());
    }

    [Fact]
    public void No_profile_ends_in_a_message_and_its_button_starts_again()
    {
        // Kept so the same data manager can be put back later; only the static reference is
        // cleared, not the object.
        DataManager? manager = null;
        rig.Boot(() =>
        {
            manager = DataManager.instance;
            DataManager.instance = null;
        });
        rig.Host.Steps()
            .Until("message shown", () => PopupMes.Status == UIAnimStatus.IsShow, 120)
            .Assert("start-up halted, splash up", () => GameUIManager.instance!.BootHalted && rig.Screens.Splash == UIAnimStatus.IsShow)
            .Assert("still no state", () => GameStateManager.CurrentState == GameState.None)
            .Do("data back, press Ok", () =>
            {
                // The reference must be back before the button is pressed, because the press
                // starts the loading again and it needs the data.
                DataManager.instance = manager;
                PopupMes.instance!.confirmButton!.onClick.Invoke();
            })
            .Until("home entered", () => GameStateManager.CurrentState == GameState.Idle, 600)
            .Run();
        Assert.True(rig.LineOf("Load game data...") >= 0);
    }
}

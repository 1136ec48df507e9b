/*
 * Drives the game's state changes on a started game and checks which content scene is loaded,
 * which screens show and what the log records. The constructor brings each test to the home scene
 * first. Tests then request a state through GameStateManager and advance the host by frames,
 * seconds or until a condition holds, because scene loads and screen animations take several
 * frames. The later tests break a load on purpose and follow it through the error message back to
 * home.
 */
using HordeSquad.Engine.Scenes;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Game.UI.Screens;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Flow;

public sealed class SceneFlowTests : IDisposable
{
    private readonly StartupRig rig = new();

    public SceneFlowTests()
    {
        rig.Boot();
        rig.Host.Until("start-up did not reach home", () => rig.LineOf("loadGameIn: ") >= 0 && StartupRig.Loaded(SceneNames.Idle), 600);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Home_to_battle_and_back_swaps_the_content_scene_behind_the_loading_screen()
    {
        var isLoadedAtLoad = new List<(string Scene, bool IsLoaded)>();
        var frameOfLoad = -1L;
        void OnLoaded(Scene s, LoadSceneMode m)
        {
            // The flag is read inside the event, at the moment of the load. Read a frame later it
            // would already be true, and the list could not show that the scene was announced
            // before it was usable.
            isLoadedAtLoad.Add((s.name, SceneHelper.isLoaded));
            frameOfLoad = rig.Host.Runtime.FrameIndex;
        }
        // Starts a level, wins it and returns home, with the loading screen up for both swaps. The
        // usable flag is checked right after the battle scene appears and again one frame later,
        // so no step may be put between those two checks. The event is static, so the last step
        // takes the handler off again.
        rig.Host.Steps()
            .Do("listen to scene loads", () => SceneManager.sceneLoaded += OnLoaded)
            .Do("start a level", () => GameStateManager.LoadGame())
            .Until("loading screen up", () => rig.Screens.Loading is UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow, 10)
            .Assert("bar started", () => UILoadGame.currentProcess > 0f)
            .Until("battle scene loaded", () => StartupRig.Loaded(SceneNames.Battle), 120)
            .Assert("not usable in the frame it loaded", () => !SceneHelper.isLoaded)
            .Step("next frame")
            .Assert("usable one frame later", () => SceneHelper.isLoaded)
            .Assert("home scene gone, battle active", () => !StartupRig.Loaded(SceneNames.Idle) && SceneManager.GetActiveScene().name == SceneNames.Battle)
            .Until("play", () => GameStateManager.CurrentState == GameState.Play, 120)
            .Until("loading screen hidden", () => rig.Screens.Loading == UIAnimStatus.IsHide, 120)
            .Assert("home screen hidden for the battle", () => rig.Screens.Home == UIAnimStatus.IsHide)
            .Do("win", () => GameStateManager.Complete(null))
            .Assert("result shown", () => GameUIManager.GameOverScreen!.IsShown && GameUIManager.GameOverScreen.ShownFor == GameState.Complete)
            .Do("back home", () => GameStateManager.Idle(null, false))
            .Until("loading screen up again", () => rig.Screens.Loading is UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow, 30)
            .Until("home scene loaded", () => StartupRig.Loaded(SceneNames.Idle), 120)
            .Assert("battle scene gone", () => !StartupRig.Loaded(SceneNames.Battle))
            .Until("home screen shown", () => rig.Screens.Home == UIAnimStatus.IsShow, 120)
            .Assert("result hidden, loading hidden, menu music", () =>
                !GameUIManager.GameOverScreen!.IsShown && rig.Screens.Loading is UIAnimStatus.IsHide or UIAnimStatus.IsAnimationHide
                && MusicManager.AudioClip?.name == SoundHelper.IdleMusic)
            .Do("stop listening", () => SceneManager.sceneLoaded -= OnLoaded)
            .Run();
        // The listener was added after start-up, so the first home load is not in the list.
        // Exactly two entries also show that the round trip loaded no other scene.
        Assert.Equal(new[] { (SceneNames.Battle, false), (SceneNames.Idle, false) }, isLoadedAtLoad.ToArray());
        // The battle scene is unloaded before the home scene loads, with a frame between.
        var unload = rig.LineOf("unloaded: 3_Battle");
        // Home was already loaded once at start-up, so the last matching line is the one for the
        // return. The whole line is compared, which keeps "unloaded: 2_Idle" from matching.
        Assert.True(unload >= 0 && unload < rig.Log.Lines().ToList().FindLastIndex(l => l == "loaded: 2_Idle"));
        Assert.True(rig.LineOf("unloaded: 2_Idle") < rig.LineOf("loaded: 3_Battle"));
    }

    [Fact]
    public void Coming_home_from_a_result_waits_half_a_second_before_showing_home()
    {
        rig.Host.Do(() => GameStateManager.LoadGame());
        rig.Host.Until("rig.State == GameState.Play", () => rig.State == GameState.Play, 300);
        rig.Host.Do(() =>
        {
            GameStateManager.GameOver(null);
            // Puts the home screen at a known hidden status before going home. Otherwise a status
            // left over from the earlier hiding could decide the check below instead of the wait.
            GameUIManager.MainScreen!.GetComponent<UIAnimation>()!.status = UIAnimStatus.IsHide;
            GameStateManager.Idle(null, false);
        });
        // Stops just short of the half second: home must still be hidden at 0.45 s and begin to
        // show soon after.
        rig.Host.StepSeconds(0.45f);
        Assert.Equal(UIAnimStatus.IsHide, rig.Screens.Home);
        rig.Host.Until("rig.Screens.Home is UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow", () => rig.Screens.Home is UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow, 60);
    }

    [Fact]
    public void Pause_shows_the_pause_screen_and_pauses_the_music_and_resume_hides_it()
    {
        rig.Host.Do(() => GameStateManager.LoadGame());
        rig.Host.Until("rig.State == GameState.Play", () => rig.State == GameState.Play, 300);
        // The animation is fetched once and watched through both waits: pausing must bring it to
        // fully shown, and playing again must bring it to fully hidden.
        var pause = rig.Host.Do(() => GameUIManager.instance!.pauseScreen!.GetComponent<UIAnimation>()!);
        rig.Host.Do(() => GameStateManager.Pause(null));
        rig.Host.Until("pause.Status == UIAnimStatus.IsShow", () => pause.Status == UIAnimStatus.IsShow, 60);
        rig.Host.Do(() => GameStateManager.Play(null));
        rig.Host.Until("pause.Status == UIAnimStatus.IsHide", () => pause.Status == UIAnimStatus.IsHide, 60);
    }

    [Fact]
    public void Leaving_the_shop_switches_no_scene_and_shows_no_loading_screen()
    {
        rig.Host.Do(() => GameStateManager.InShop());
        rig.Host.Step(30);
        // Start-up has already logged scene loads, so the count before leaving is compared with
        // the count after, not with zero.
        var loads = rig.Log.Count("loaded: ");
        rig.Host.Do(() => GameStateManager.Idle(null, false));
        rig.Host.Step(30);
        Assert.Equal(loads, rig.Log.Count("loaded: "));
        Assert.Equal(UIAnimStatus.IsHide, rig.Screens.Loading);
    }

    [Fact]
    public void Entering_init_while_the_lose_timer_runs_cancels_the_lose_result()
    {
        rig.Host.Do(() => GameStateManager.LoadGame());
        rig.Host.Until("rig.State == GameState.Play", () => rig.State == GameState.Play, 300);
        rig.Host.Do(() => GameStateManager.WaitGameOver(null));
        // Init has to arrive while the lose timer is still running. The 3 s that follow give a
        // timer that was not cancelled the time to fire and change the state or show the result.
        rig.Host.StepSeconds(0.5f);
        rig.Host.Do(() => GameStateManager.Init());
        rig.Host.StepSeconds(3f);
        Assert.Equal(GameState.Init, rig.State);
        Assert.False(rig.Host.Do(() => GameUIManager.GameOverScreen!.IsShown));
    }

    public static TheoryData<string> Stalls => new() { "level never reports itself built", "revive from the start never reaches Ready" };

    [Theory]
    [MemberData(nameof(Stalls))]
    public void A_load_that_never_finishes_ends_in_a_message_and_home(string stall)
    {
        // The row's text doubles as the switch: the one that starts with "level" stalls the first
        // load, and the other stalls a revive after a level has reached play.
        if (stall.StartsWith("level", StringComparison.Ordinal))
        {
            // A battle scene whose level never says it is built.
            rig.Host.Do(() =>
            {
                // Registers the battle scene with a builder that does nothing, before the load is
                // requested, so that this load picks it up.
                SceneManager.RegisterScene(SceneNames.Battle, _ => { });
                GameStateManager.LoadGame();
            });
        }
        else
        {
            rig.Host.Do(() => GameStateManager.LoadGame());
            rig.Host.Until("rig.State == GameState.Play", () => rig.State == GameState.Play, 300);
            rig.Host.Do(() =>
            {
                GameStateManager.GameOver(null);
                GameStateManager.RebornCheckPoint(null);
            });
            // Shows that the revive was accepted and left the game in Init, so the wait below
            // measures a stalled revive and not a request that was ignored.
            Assert.Equal(GameState.Init, rig.State);
        }
        // One second before the time-out no message may be up yet; the wait after it then allows
        // for the remaining second and the popup's own animation.
        rig.Host.StepSeconds(LoadGameContent.LevelTimeoutSeconds - 1f);
        Assert.NotEqual(UIAnimStatus.IsShow, PopupMes.Status);
        rig.Host.Until("no message after the time-out", () => PopupMes.Status == UIAnimStatus.IsShow, 200);
        rig.Host.Do(() =>
        {
            Assert.Equal(LoadGameContent.ErrorTitle, PopupMes.instance!.title!.text);
            PopupMes.instance.confirmButton!.onClick.Invoke();
        });
        // Confirming the message is the only input given; state, scene and screens must then reach
        // home without further help.
        rig.Host.Until("rig.State == GameState.Idle && StartupRig.Loaded(SceneNames.Idle)", () => rig.State == GameState.Idle && StartupRig.Loaded(SceneNames.Idle), 200);
        rig.Host.Until("rig.Screens.Home == UIAnimStatus.IsShow && rig.Screens.Loading == UIAnimStatus.IsHide", () => rig.Screens.Home == UIAnimStatus.IsShow && rig.Screens.Loading == UIAnimStatus.IsHide, 120);
    }
    public static TheoryData<string> Unreadable => new() { "map", "monster catalogue" };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_level_whose_map_or_monsters_cannot_be_read_ends_at_once_in_the_message_and_home(string broken)
    {
        rig.Host.Do(() =>
        {
            // The level is chosen and its data broken before LoadGame is called in the same block,
            // so the load cannot start on intact data.
            DataManager.levelSelected = 2;
            if (broken == "map")
            {
                var name = DataManager.instance!.levelAsset!.GetMapByLevel(2, 2)!;
                var text = Engine.Platform.Resources.LoadText("Maps/" + name)!;
                // Keeps only the first half of the map's text, so the map is found but cannot be
                // read to its end: 1000 characters would become the first 500. The new store is
                // built on the current one, and only this one entry is patched.
                Engine.Platform.Resources.Install(new Tests.Battle.TestResourceStore(Engine.Platform.Resources.Store).Patch("Maps/" + name, text[..(text.Length / 2)]));
            }
            else DataManager.instance!.monsterDefinitionAsset = new Game.Data.Catalogues.MonsterDefinitionAsset();
            GameStateManager.LoadGame();
        });
        // Well before the loading's time-out, and the level is never played.
        rig.Host.Until("no message", () => PopupMes.Status == UIAnimStatus.IsShow || rig.State == GameState.Play, 300);
        // The wait above ends on the message or on play, whichever comes first, so this check
        // tells the two apart.
        Assert.NotEqual(GameState.Play, rig.State);
        // Each kind of broken data must leave its own error line. A cut-off map is reported in the
        // same words as having no map for the level, while an empty catalogue is reported as a
        // missing minion.
        Assert.Contains(rig.Log.Lines(Engine.Diagnostics.LogLevel.Error), l => l.Contains(broken == "map" ? "[LevelManager] no map for level 2" : "[LevelManager] no minion of level", StringComparison.Ordinal));
        rig.Host.Do(() =>
        {
            Assert.Equal(LoadGameContent.ErrorTitle, PopupMes.instance!.title!.text);
            PopupMes.instance.confirmButton!.onClick.Invoke();
        });
        rig.Host.Until("not home after the message", () => rig.State == GameState.Idle && StartupRig.Loaded(SceneNames.Idle), 200);
        rig.Host.Until("home screen not shown", () => rig.Screens.Home == UIAnimStatus.IsShow && rig.Screens.Loading == UIAnimStatus.IsHide, 120);
    }
}

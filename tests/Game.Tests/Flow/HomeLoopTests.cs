/*
 * Leaves home by the Play button and returns by each of three ways: a won level, a lost level and
 * the pause panel. The constructor boots the game to a shown home screen and records the camera's
 * view there, and every test ends by waiting for HomeAgain and comparing the view with that
 * record. Battles run through the harness between the step chains, while buttons are found by
 * object name or screen field and pressed directly. xUnit builds a new instance for each test, so
 * the level and coins of one do not reach another.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using HordeSquad.Game.UI.Screens;
using HordeSquad.Tests.Support;
using Xunit.Abstractions;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>The loop home, battle, result, home through the screens' own buttons, on the real start-up and battle.</summary>
public sealed class HomeLoopTests : IDisposable
{
    private const int BattleBudget = 60 * 300;
    private readonly StartupRig rig = new(seed: 1);
    private readonly BattleHarness harness;
    private readonly ITestOutputHelper output;

    public HomeLoopTests(ITestOutputHelper output)
    {
        this.output = output;
        harness = new BattleHarness(rig.Host);
        Assert.True(harness.BootToHome(), "start-up did not reach home");
        Assert.True(rig.Host.StepUntil(() => rig.Screens.Home == UIAnimStatus.IsShow, 300), "home screen never showed");
        // Taken last, once the home screen has finished showing, because this is the view the
        // returns are measured against.
        homeView = View();
    }

    /// <summary>
    /// The harness goes first, as it was built on the rig's host.
    /// </summary>
    public void Dispose()
    {
        harness.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Inactive children are searched too, so finding a button does not mean it can be seen. The
    /// first match by object name wins, and a missing name throws.
    /// </summary>
    private static Button ButtonOf(Component screen, string name) =>
        screen.GetComponentsInChildren<Button>(true).First(b => b.gameObject.name == name);

    private void Press(Func<Component> screen, string name) => rig.Host.Do(() => ButtonOf(screen(), name).Press());

    private static UIGameOver Result => GameUIManager.GameOverScreen!;

    private static UIMainScreen Home => GameUIManager.MainScreen!;

    /// <summary>
    /// The state, the screen's animation and the loaded scene are separate signals, and the return
    /// counts only when all three agree.
    /// </summary>
    private bool HomeAgain() => rig.State == GameState.Idle && rig.Screens.Home == UIAnimStatus.IsShow && StartupRig.Loaded(SceneNames.Idle);

    // The main camera's view of the room at home after the start-up; home after a battle must frame the same.
    private (System.Numerics.Vector3 Position, float Size) homeView;

    private (System.Numerics.Vector3, float) View() => rig.Host.Do(() => (Engine.Rendering.Camera.main!.transform.position, Engine.Rendering.Camera.main.orthographicSize));

    /// <summary>
    /// Exact equality without a tolerance: the slightest shift in position or size fails the test.
    /// </summary>
    private bool SameViewAsAtStart() => View() == homeView;

    [Fact]
    public void Play_win_level_one_with_the_autopilot_press_next_and_be_home_on_level_two_with_the_coins()
    {
        // Read before play, as the base for the final sum: the coins at home must equal this plus
        // what the level earned.
        var coins = rig.Host.Do(() => DataManager.UserData!.coin);
        rig.Host.Steps()
            .Do("press play", () => ButtonOf(Home, "Play").Press())
            .Until("level 1 in play", () => GameStateManager.CurrentState == GameState.Play, 600)
            .Run();
        // The autopilot can start only once the chain above has seen the level in play.
        var report = harness.Play(new BattleAutopilot(1), BattleBudget);
        output.WriteLine(report.ToString());
        Assert.Equal(BattleOutcome.Won, report.Result);
        // Filled in by a step while the result is up and read by a later step through the same
        // captured variable, so the reading has to stay ahead of the sum.
        var earned = 0;
        rig.Host.Steps()
            .Until("result shown for the win", () => GameStateManager.CurrentState == GameState.Complete && Result.Status == UIAnimStatus.IsShow, 900)
            .Do("read the coins earned", () => earned = GameStatisticsManager.goldEarn)
            .Assert("the level just played", () => Result.txtLevel!.text == "LEVEL 1")
            .Until("next button", () => Result.nextButton!.gameObject.activeInHierarchy && Result.nextButton.transform.localScale.X > 0.99f, 400)
            .Do("press next", () => Result.nextButton!.Press())
            .Until("home again", HomeAgain, 900)
            .Assert("level 2 and the coins", () => DataManager.UserData!.level == 2 && DataManager.UserData.coin == coins + earned)
            .Assert("strip on level 2", () => Home.stageItems[1].bgImg!.sprite == Home.stageItems[1].currStageSpr)
            .Assert("the room framed as after the start-up", SameViewAsAtStart)
            .Run();
        // Without this, a level that earned nothing would still satisfy the coin sum.
        Assert.True(earned > 0, "the level earned nothing");
    }

    /// <summary>
    /// The level is set in the profile before Play is pressed, and the wait on levelSelected
    /// confirms that level 2 was really started. The buttons appear in turn, so each is awaited
    /// before its press. A loss must leave the profile on level 2.
    /// </summary>
    [Fact]
    public void A_lost_level_two_offers_the_continue_then_the_lose_panel_whose_back_leads_home()
    {
        rig.Host.Steps()
            .Do("level 2 due", () => DataManager.UserData!.level = 2)
            .Do("press play", () => ButtonOf(Home, "Play").Press())
            .Until("level 2 in play", () => GameStateManager.CurrentState == GameState.Play && DataManager.levelSelected == 2, 600)
            .Run();
        // A squad left standing still wins level 2 on its own fire, so the horde's bite is scripted: every soldier falls.
        Assert.True(harness.RunUntil(StrikeTheSquadDown, () => rig.State is GameState.WaitGameOver or GameState.GameOver, 600), "the squad never fell");
        rig.Host.Steps()
            .Until("the continue offer", () => GameStateManager.CurrentState == GameState.GameOver && Result.animContinue!.Status == UIAnimStatus.IsShow, 600)
            .Until("no thanks", () => Result.noThanksButton!.gameObject.activeInHierarchy, 600)
            .Do("press no thanks", () => Result.noThanksButton!.Press())
            .Until("the lose panel's back", () => Result.backButton2!.gameObject.activeInHierarchy, 600)
            .Do("press back", () => Result.backButton2!.Press())
            .Until("home again", HomeAgain, 900)
            .Assert("still level 2", () => DataManager.UserData!.level == 2)
            .Assert("the room framed as after the start-up", SameViewAsAtStart)
            .Run();
    }

    private static void StrikeTheSquadDown()
    {
        // Does nothing while there is no squad, so it may be called before the battle has set one
        // up.
        if (Game.Battle.AllyManager.Instance is not { } squad) return;
        // Loops over a copy, so a unit leaving the list as it falls cannot upset the loop. The
        // alive and Hp checks keep repeated calls from striking the fallen again.
        foreach (var unit in squad.units.ToArray())
            if (unit is { IsAlive: true, IsDead: false } && unit.Hp > 0f) unit.TakeDamageHandle(1e9f);
    }

    /// <summary>
    /// The loading screen has to be gone before the pause, and the panel fully shown before its
    /// Back button is pressed.
    /// </summary>
    [Fact]
    public void The_pause_panel_back_leads_home()
    {
        rig.Host.Steps()
            .Do("press play", () => ButtonOf(Home, "Play").Press())
            .Until("in play", () => GameStateManager.CurrentState == GameState.Play, 600)
            .Until("loading screen gone", () => rig.Screens.Loading == UIAnimStatus.IsHide, 300)
            .Do("pause", () => GameStateManager.Pause())
            .Until("pause panel", () => GameUIManager.instance!.pauseScreen!.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsShow, 120)
            .Do("press home", () => ButtonOf(GameUIManager.instance!.pauseScreen!, "Back").Press())
            .Until("home again", HomeAgain, 900)
            .Assert("the room framed as after the start-up", SameViewAsAtStart)
            .Run();
    }
}

/*
 * Plays two stretches of the tutorial as a player would, by pressing the screens' own buttons and
 * dragging on the board, and checks the tutorial step, the overlays and the roster along the way.
 * The constructor starts the game and waits for home, so both tests begin from the same place.
 * Each then sets the tutorial step by hand, posts the matching event and opens the merge screen or
 * loads a level. From there the steps run in order, and each relies on the state the one before it
 * left.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Battle.Level;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Tutorial;
using HordeSquad.Game.Meta.Weapons;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>
/// The first run's tutorial and a later visit to the merge and weapon screens, played on the real
/// start-up with its root screens and the home scene's board.
/// </summary>
public sealed class MetaFlowTests : IDisposable
{
    private readonly StartupRig rig = new();

    public MetaFlowTests()
    {
        rig.Boot();
        // Both conditions are needed before a test may act: the log line alone does not say that
        // the home scene, which the tests start from, is loaded.
        rig.Host.Until("start-up did not reach home", () => rig.LineOf("loadGameIn: ") >= 0 && StartupRig.Loaded(SceneNames.Idle), 600);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// These shortcuts look the instance up again at each use, so a step sees the object that
    /// exists when it runs, not one captured while the list of steps was being built.
    /// </summary>
    private static UIMergeFormation Screen => UIMergeFormation.Instance!;
    private static UITutorialManager Tutorial => UITutorialManager.Instance!;
    private static MergeBoardController Board => MergeBoardController.Instance!;
    private static UserData User => DataManager.UserData!;

    /// <summary>
    /// A missing or destroyed overlay counts as not up, and activeSelf is read only on a live one.
    /// A check for !Up therefore holds whether the overlay was hidden, destroyed or never there.
    /// </summary>
    private static bool Up(GameObject? overlay) => overlay is { IsAlive: true } o && o.activeSelf;

    /// <summary>
    /// An idle board with no units does not count as ready, since the steps that follow need units
    /// to merge. The board is tested first, so the screen's animation is read only once a board
    /// exists.
    /// </summary>
    private static bool ScreenReady() => MergeBoardController.Instance is { isBusy: false } b && b.unitsOnGrid.Count > 0
        && Screen.anim!.Status == UIAnimStatus.IsShow;

    private static void OpenMergeScreen()
    {
        // A board that already stands is kept; one is built only when there is none, and before
        // the screen is shown over it.
        if (MergeBoardController.Instance is null) MergeBoardView.Build();
        Screen.Show();
    }

    private static Vector2 TileOnScreen(int index)
    {
        var tile = Board.TileAt(index)!;
        // Aims at the tile's model container when it has one, otherwise at the tile itself. The
        // depth is dropped because the pointer takes only X and Y. Callers ask inside their step,
        // so the camera and tile are read at that moment.
        var s = Board.cam!.WorldToScreenPoint((tile.modelContainer ?? tile.transform).position);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The tutorial step goes 6, 7 after the free ranged unit, 9 after two melee units, 10 after
    /// the merge and 11 on play. The merge needs the bought Pistol on tile 1 and another on tile 0,
    /// which together give one tier-2 ranged unit. The drag stops halfway and waits some frames
    /// before it goes on to tile 1, so the board can follow the pointer before the release.
    /// </summary>
    [Fact]
    public void A_new_player_is_led_from_the_free_pistol_through_two_free_melee_units_and_the_hand_led_merge_to_the_walk_off()
    {
        var input = rig.Host.Input;
        rig.Host.Steps()
            .Do("step 6, as the home screen's battle button leaves it", () =>
            {
                User.TutStep = 6;
                // The step is stored before the event is posted, so a listener that reads the
                // user's data finds 6 there as well as in the event.
                Screen.PostEvent(EventID.OnShowTutStep, 6);
                OpenMergeScreen();
            })
            .Until("merge screen shown over an idle board", ScreenReady)
            .Assert("hand on the ranged buy, coin buttons hidden", () => Up(Tutorial.tutBuyRange) && !Screen.buyBtn!.gameObject.activeSelf && !Screen.buyMeleeBtn!.gameObject.activeSelf)
            .Do("free ranged unit", () => Screen.buyWithAdsBtn!.onClick.Invoke())
            .Until("board idle after the new unit", () => !Board.isBusy)
            .Assert("a tier-1 Pistol on tile 1, step 7, hand on the melee buy", () =>
                User.tutStep == 7 && DataManager.TeamFormationAsset!.GetUnitByFormationIndex(1) is { wpType: WpType.Pistol, tier: 1 } && Up(Tutorial.tutBuyMelee) && !Up(Tutorial.tutBuyRange))
            .Do("first free melee unit", () => Screen.buyMeleeWithAdsBtn!.onClick.Invoke())
            .Step("a frame")
            .Do("second free melee unit", () => Screen.buyMeleeWithAdsBtn!.onClick.Invoke())
            .Until("board idle after the melee units", () => !Board.isBusy)
            .Assert("step 9: the merge instruction and the board's hand", () => User.tutStep == 9 && Up(Tutorial.tutMergeDrag) && Board.tutHandTf!.gameObject.activeSelf
                && DataManager.TeamFormationAsset!.allUnits.Count(u => u.atkType == AttackType.Melee) == 2)
            .Do("press on tile 0", () => input.PointerDown(TileOnScreen(0)))
            .Step("hold", 10)
            .Do("drag towards tile 1", () => input.MovePointer(Vector2.Lerp(TileOnScreen(0), TileOnScreen(1), 0.5f)))
            .Step("follow", 10)
            .Do("onto tile 1", () => input.MovePointer(TileOnScreen(1)))
            .Step("follow", 20)
            .Do("release", () => input.PointerUp())
            .Until("the lesson's merge ends it", () => User.tutStep == 10, 120)
            .Assert("the board's hand gone", () => !Board.tutHandTf!.gameObject.activeSelf)
            .Assert("merge instruction gone, hand on play", () => !Up(Tutorial.tutMergeDrag) && Up(Tutorial.tutPressBattleInMerge))
            .Assert("a tier-2 ranged unit from the two Pistols", () => DataManager.TeamFormationAsset!.allUnits.Any(u => u.atkType == AttackType.Range && u.tier == 2))
            .Until("board idle after the merge", () => !Board.isBusy)
            .Do("play", () => Screen._playBtn!.onClick.Invoke())
            .Assert("step 11, play hand gone", () => User.tutStep == 11 && !Up(Tutorial.tutPressBattleInMerge))
            .Until("the screen makes way for the walk-off", () => Screen.anim!.Status == UIAnimStatus.IsHide, 120)
            .Until("the walk-off loads the level", () => GameStateManager.CurrentState == GameState.LoadGame, 900)
            .Run();
    }

    /// <summary>
    /// The step goes from 1 to 3 through the move and shoot dialogs, to 4 when the mission dialog
    /// is closed, and to 5 when the buff lesson opens. The battle is paused in steps 1 to 3, runs
    /// in 4, and is paused again in 5 until the lesson's button is pressed, which leaves the step
    /// at 5.
    /// </summary>
    [Fact]
    public void Level_1_at_steps_1_to_5_runs_the_dialogs_on_a_paused_battle_then_the_buff_lesson()
    {
        rig.Host.Steps()
            .Do("step 1, as the home screen's battle button leaves it", () =>
            {
                User.TutStep = 1;
                Screen.PostEvent(EventID.OnShowTutStep, 1);
                GameStateManager.LoadGame();
            })
            .Until("play", () => GameStateManager.CurrentState == GameState.Play, 600)
            .Step("a frame", 2)
            .Assert("paused, move dialog over the dimmed battle", () => LevelManager.instance!.PauseGame && Up(Tutorial._moveDia) && Up(Tutorial._fadeImg))
            .Do("next", () => Tutorial._moveDia!.GetComponentInChildren<Button>()!.onClick.Invoke())
            .Do("next", () => Tutorial._shootDia!.GetComponentInChildren<Button>()!.onClick.Invoke())
            .Assert("mission dialog, still paused", () => Up(Tutorial._questDia) && LevelManager.instance!.PauseGame && User.tutStep == 3)
            .Do("start", () => Tutorial._questDia!.GetComponentInChildren<Button>()!.onClick.Invoke())
            .Assert("step 4: dialogs gone, the battle runs", () => User.tutStep == 4 && !Up(Tutorial._questDia) && !Up(Tutorial._fadeImg) && !LevelManager.instance!.PauseGame)
            .Until("5 s later: the buff lesson", () => User.tutStep == 5, 400)
            .Assert("buff instruction up, battle paused", () => Up(Tutorial.tutBuff) && LevelManager.instance!.PauseGame)
            .Do("fire the lesson's bomb rain", () => Tutorial.tutBuff!.GetComponentInChildren<Button>()!.onClick.Invoke())
            .Assert("the battle runs again, step stays 5", () => !LevelManager.instance!.PauseGame && User.tutStep == 5 && !Up(Tutorial.tutBuff))
            .Run();
    }
}

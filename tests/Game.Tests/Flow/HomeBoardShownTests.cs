/*
 * Walks from home to the merge screen, back, in again and on to the walk-off, checking at each
 * stop whether the board can be seen. Visibility is judged in two ways: CameraOn reads the board's
 * camera and the link's flag, while FloorsOnScreen counts the tile floors in the last drawn frame.
 * The board itself has to stay built and active while hidden, which is checked through its saved
 * unit. The single chain stops once the level starts loading, so no battle is played.
 */
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Game.UI.Screens;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>
/// The merge board at home is seen and touched only with the merge screen: hidden at home, shown by the
/// screen's opening, hidden again by its back, and kept through the walk-off until the level loads.
/// </summary>
public sealed class HomeBoardShownTests : IDisposable
{
    private readonly StartupRig rig = new(seed: 1);

    public void Dispose() => rig.Dispose();

    private static MergeBoardController Board => MergeBoardController.Instance!;

    /// <summary>
    /// Fails quietly while no controller exists, so it can be polled during the start-up.
    /// </summary>
    private static bool BoardAtRest() => MergeBoardController.Instance is { isBusy: false, unitsOnGrid.Count: 20 } b && !b.IsDragingUnit;

    /// <summary>
    /// A single Pistol on tile 0 is enough: its id, saved_0, later proves that the hidden board
    /// still holds its data.
    /// </summary>
    private static GameData Profile()
    {
        var data = new GameData { user = new UserData { tutStep = Game.Dev.StraightToBattle.TutorialDoneStep, coin = 100, currTeamSlot = 10, totalTimePlay = 60 } };
        // Today's daily reward is claimed already, so its pop-up does not open over home.
        data.user.LastTimeDayReward = StartupRig.Now;
        data.units = new List<UnitDatum> { new() { id = "saved_0", wpType = WpType.Pistol, tier = 1, atkType = AttackType.Range, formationIndex = 0, inForation = true } };
        return data;
    }

    /// <summary>Ordinary tile floors the last frame drew inside the window (the other cameras draw them far outside it).</summary>
    private int FloorsOnScreen()
    {
        // A quad counts when its rectangle overlaps the window, even partly: one whose right edge
        // is at X = -5 is left out, one reaching from -5 to 20 is counted. The colour must equal
        // the normal floor colour exactly, so floors in another colour are not counted.
        var (w, h) = rig.Host.Draw.Size;
        return rig.Host.Draw.LastFrame.Count(d => d.Kind == DrawKind.Quad && d.Color == MergeBoardView.FloorNormal
            && d.BottomRight.X > 0 && d.TopLeft.X < w && d.BottomRight.Y > 0 && d.TopLeft.Y < h);
    }

    /// <summary>
    /// True only when the camera is active and the link reports the board shown, so the negated
    /// checks hold as soon as either one is off.
    /// </summary>
    private bool CameraOn() => rig.Host.Do(() => Board.cam!.isActiveAndEnabled && MergeBoardLink.IsShown);

    /// <summary>
    /// Camera checks can follow a press directly because they read live state. Floor checks need a
    /// step first, since they read the last frame and would otherwise see the one drawn before the
    /// press. Before play is pressed, the second opening also waits for the board to rest, so the
    /// busy flag seen afterwards comes from the walk-off.
    /// </summary>
    [Fact]
    public void The_board_shows_only_with_the_merge_screen_and_through_the_walk_off()
    {
        rig.Host.Steps()
            .Do("save a profile past the tutorial", () => FileExtend.SaveData<GameData>(DataManager.SaveName, Profile()))
            .Do("boot", () => GameBoot.Start(rig.Host.Runtime))
            .Until("home with its board built", () => GameStateManager.CurrentState == GameState.Idle && BoardAtRest(), 900)
            .Step("home settles", 60)
            .Assert("the board's camera is off at home", () => !CameraOn())
            .Assert("no tile floor drawn at home", () => FloorsOnScreen() == 0)
            .Assert("the board's tiles stay built and live", () => Board.unitsOnGrid[0].currUnitDatum?.id == "saved_0" && Board.isActiveAndEnabled)
            .Do("press the home screen's squad button", () => UIMainScreen.Instance!.Ins_BtnBattleClicked())
            .Until("the merge screen opened", () => UIMergeFormation.Instance is { } s && s.gameObject.activeInHierarchy && CameraOn(), 120)
            .Step("a frame drawn", 1)
            .Assert("the board's ten ordinary tiles drawn with the merge screen", () => FloorsOnScreen() >= 9)
            .Do("press back", () => UIMergeFormation.Instance!.Ins_BtnBackClicked())
            .Assert("the board's camera is off at once after back", () => !CameraOn())
            .Step("a frame drawn", 1)
            .Assert("no tile floor drawn after back", () => FloorsOnScreen() == 0)
            .Until("the home screen back after the merge screen", () => UIMainScreen.Instance is { } home && home.gameObject.activeInHierarchy && !UIMergeFormation.Instance!.gameObject.activeInHierarchy, 120)
            .Step("home settles again", 30)
            .Do("open the merge screen again", () => UIMainScreen.Instance!.Ins_BtnBattleClicked())
            .Until("the merge screen opened again", CameraOn, 120)
            .Until("the board at rest", BoardAtRest, 60)
            .Do("press play", () => UIMergeFormation.Instance!.OnBtnPlayClicked())
            .Step("the walk-off runs", 10)
            .Assert("the walk-off is running at home", () => Board.isBusy && GameStateManager.CurrentState == GameState.Idle)
            .Assert("the board's camera stays on through the walk-off", CameraOn)
            .Assert("the board still drawn through the walk-off", () => FloorsOnScreen() >= 9)
            .Until("the plane took off and the level loads", () => GameStateManager.CurrentState == GameState.LoadGame, 600)
            .Run();
    }
}

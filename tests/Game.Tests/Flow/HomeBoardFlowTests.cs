/*
 * Plays one game from a saved profile through the home board, a battle and back, and checks the
 * board's data, its tiles and the coins after each operation. The one test is a single chain:
 * every block leaves the units, open slots and coins that the next block counts on, so none can be
 * moved or dropped alone. Chains of named steps alternate with Drag and Tap, which feed raw
 * pointer input. BoardAtRest is the gate between operations, and Standing turns the tiles into
 * text that can be held against the roster.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using HordeSquad.Game.Meta;
using HordeSquad.Game.UI.Coins;
using HordeSquad.Tests.Support;
using Xunit.Abstractions;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>A saved profile's whole round: the board at home, every board operation, the walk-off, a level played, and home again.</summary>
public sealed class HomeBoardFlowTests : IDisposable
{
    /// <summary>
    /// The purse at the start: 1000, less 100 for tile 10, is drained to 20 before the ad, so the
    /// last check expects 20 plus the coins won.
    /// </summary>
    private const int Coins = 1000;
    private readonly StartupRig rig = new(seed: 1);
    private readonly ITestOutputHelper output;

    public HomeBoardFlowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up on each use, so the steps after the battle get the controller that is current
    /// then.
    /// </summary>
    private static MergeBoardController Board => MergeBoardController.Instance!;

    /// <summary>
    /// Can be polled from boot on: without a controller the pattern just fails. Otherwise it needs
    /// all 20 tiles, no running operation and no unit in the hand.
    /// </summary>
    private static bool BoardAtRest() => MergeBoardController.Instance is { isBusy: false, unitsOnGrid.Count: 20 } b && !b.IsDragingUnit;

    /// <summary>
    /// Projects the tile's place through the board's own camera. The offset is added in world
    /// space, before the projection. The result is a snapshot, so take it while the board is at
    /// rest.
    /// </summary>
    private Vector2 Screen(int tile, Vector3 offset = default) => rig.Host.Do(() =>
    {
        var p = Board.cam!.WorldToScreenPoint(Board.unitsOnGrid[tile].transform.position + offset);
        return new Vector2(p.X, p.Y);
    });

    /// <summary>
    /// Press and release get a frame each, so the game can see the pointer held before it goes up.
    /// </summary>
    private void Tap(Vector2 at)
    {
        rig.Host.Input.PointerDown(at);
        rig.Host.Step();
        rig.Host.Input.PointerUp(at);
        rig.Host.Step();
    }

    /// <summary>
    /// Both ends are measured before the press. The pointer goes by way of the halfway point and
    /// stays on the target for 0.3 seconds before the release. The merge may still be running on
    /// return, so wait for BoardAtRest afterwards.
    /// </summary>
    private void Drag(int from, int to)
    {
        var a = Screen(from);
        var b = Screen(to);
        rig.Host.Input.PointerDown(a);
        rig.Host.Step();
        rig.Host.Input.MovePointer(Vector2.Lerp(a, b, 0.5f));
        rig.Host.Step();
        rig.Host.Input.MovePointer(b);
        rig.Host.StepSeconds(0.3f);
        rig.Host.Input.PointerUp(b);
        rig.Host.Step();
    }

    /// <summary>
    /// With 10 slots, tiles 0 to 9 are open and tile 10 is the next to buy. Tile 4 is left empty,
    /// so sorting has a gap to close.
    /// </summary>
    private static GameData Profile()
    {
        var data = new GameData { user = new UserData { tutStep = Game.Dev.StraightToBattle.TutorialDoneStep, coin = Coins, currTeamSlot = 10, totalTimePlay = 60 } };
        // Today's daily reward is claimed already, so its pop-up does not cover the board.
        data.user.LastTimeDayReward = StartupRig.Now;
        (WpType Type, int Tier, int Tile)[] units = { (WpType.Pistol, 1, 0), (WpType.Pistol, 1, 1), (WpType.Shotgun, 1, 2), (WpType.Bow, 2, 3), (WpType.Shotgun, 1, 5), (WpType.Bow, 1, 6) };
        // The place in the array gives the id and the formation flag: saved_0 to saved_4 carry it,
        // saved_5 does not, yet the test expects all six on the board.
        data.units = units.Select((u, i) => new UnitDatum
        {
            id = "saved_" + i, wpType = u.Type, tier = u.Tier, atkType = AttackType.Range, formationIndex = u.Tile, inForation = i < 5,
        }).ToList();
        return data;
    }

    /// <summary>
    /// One entry per occupied tile, such as "0:saved_0:model". It says "no model" when the tile has
    /// no unit object or one with another unit's id, so a mismatch between data and scene shows up.
    /// </summary>
    private static string[] Standing() => MergeBoardController.Instance!.unitsOnGrid
        .Where(t => t.currUnitDatum is not null)
        .Select(t => $"{t.tileIndex}:{t.currUnitDatum!.id}:{(t.unitController != null && t.unitController.UnitID == t.currUnitDatum.id ? "model" : "no model")}")
        .ToArray();

    /// <summary>
    /// The numbers run on from block to block: six units become five by the drag, slots go 10, 11,
    /// 12, and coins go 1000, 900, 20, then 20 plus the winnings.
    /// </summary>
    [Fact]
    public void A_saved_profile_merges_sorts_unlocks_deletes_walks_off_plays_and_comes_home_to_its_board_and_coins()
    {
        using var harness = new BattleHarness(rig.Host);
        int unitsBefore = 0, paid = 0;
        rig.Host.Steps()
            .Do("save a profile", () => FileExtend.SaveData<GameData>(DataManager.SaveName, Profile()))
            .Do("boot", () => GameBoot.Start(rig.Host.Runtime))
            .Until("home with its board built", () => GameStateManager.CurrentState == GameState.Idle && BoardAtRest(), 900)
            .Until("no screen over the board any more", () => Engine.UI.EventSystem.current.Raycast(Screen(5)) is null, 900)
            .Assert("the board stands the saved roster", () => Standing().Length == 6 && Standing().All(s => s.EndsWith(":model", StringComparison.Ordinal)))
            .Run();

        // The two tier-1 Pistols are the matching pair on tiles 0 and 1. The drag relies on the
        // wait above, which found no screen at tile 5's point to catch the pointer.
        Drag(1, 0);
        rig.Host.Steps()
            .Until("the drag merge settled", BoardAtRest, 60)
            .Assert("two tier-1 Pistols became one tier-2 unit on tile 0", () => DataManager.TeamFormationAsset!.allUnits.Count == 5 && Board.unitsOnGrid[0].currUnitDatum!.tier == 2)
            .Do("sort", () => Board.SortBoard())
            .Until("sorted", BoardAtRest, 240)
            .Assert("the units stand on tiles 0 to 4", () => Board.unitsOnGrid.Take(5).All(t => !t.isEmpty) && Board.unitsOnGrid.Skip(5).All(t => t.isEmpty))
            .Do("auto-merge", () => Board.MergeAuto())
            .Until("merged", BoardAtRest, 240)
            .Assert("the two Shotguns merged", () => DataManager.TeamFormationAsset!.allUnits.Count(u => u.wpType == WpType.Shotgun && u.tier == 1) == 0)
            .Run();

        Tap(Screen(10));
        rig.Host.Steps()
            .Until("tile 10 bought for coins", () => DataManager.UserData!.currTeamSlot == 11 && Board.lockTile == Board.unitsOnGrid[11], 30)
            .Assert("100 coins paid", () => DataManager.UserData!.coin == Coins - 100)
            .Do("spend down below the next price", () => CoinManager.Add(-(DataManager.UserData!.coin - 20)))
            .Step("the badge turns to the ad", 2)
            .Assert("ad badge on tile 11", () => Board.unitsOnGrid[11].adsUnlock!.activeSelf)
            .Run();

        rig.Host.Steps()
            .Do("click the offered tile twice while its ad is asked for", () =>
            {
                // Calling the handler directly puts both clicks in one step with no frame between
                // them. Were each click to earn its own tile, the slots would reach 13 during the
                // 120-step wait below.
                Board.unitsOnGrid[11].OnPointerClick(Engine.UI.EventSystem.current.pointer);
                Board.unitsOnGrid[11].OnPointerClick(Engine.UI.EventSystem.current.pointer);
            })
            .Until("tile 11 unlocked by a watched ad", () => DataManager.UserData!.currTeamSlot == 12, 1200)
            .Step("a second unlock would land now", 120)
            .Assert("one ad, one tile", () => DataManager.UserData!.currTeamSlot == 12 && Board.lockTile == Board.unitsOnGrid[12])
            .Assert("the ad cost nothing", () => DataManager.UserData!.coin == 20)
            .Do("count the units", () => unitsBefore = DataManager.TeamFormationAsset!.allUnits.Count)
            .Run();

        // The first tap selects the unit, and the second lands on the delete spot, which is placed
        // relative to that same tile.
        Tap(Screen(0));
        Tap(Screen(0, MergeTileView.DeletePlace));
        rig.Host.Steps()
            .Assert("the selected unit was deleted", () => DataManager.TeamFormationAsset!.allUnits.Count == unitsBefore - 1 && Board.unitsOnGrid[0].isEmpty)
            .Do("press play", () => EventDispatcher.Instance!.PostEvent((int)EventID.OnPrepairNewGame, null))
            .Assert("board busy at once", () => Board.isBusy)
            .Until("the plane took off and the level loads", () => GameStateManager.CurrentState == GameState.LoadGame, 600)
            .Until("the level is in play", () => GameStateManager.CurrentState == GameState.Play, 1200)
            .Run();

        var report = harness.Play(new BattleAutopilot(1), 60 * 300);
        // Logged before the assertion, so a lost battle still leaves its report.
        output.WriteLine(report.ToString());
        Assert.Equal(BattleOutcome.Won, report.Result);

        rig.Host.Steps()
            // The result screen's payment, which that screen makes once it exists.
            .Do("pay the coins won", () =>
            {
                paid = GameStatisticsManager.goldEarn;
                CoinManager.Add(paid);
            })
            .Do("back home", () => GameStateManager.Idle(null, false))
            .Until("home with its board built again", () => GameStateManager.CurrentState == GameState.Idle && Engine.Scenes.SceneManager.GetSceneByName(SceneNames.Idle)?.isLoaded == true && BoardAtRest(), 900)
            .Assert("the board stands the roster as it was saved", () =>
            {
                // Equal counts plus every roster unit found on its own tile leave no room for a
                // stray or doubled unit.
                var roster = DataManager.TeamFormationAsset!.allUnits;
                var standing = Standing();
                return standing.Length == roster.Count && roster.All(u => standing.Contains($"{u.formationIndex}:{u.id}:model"));
            })
            .Step("let the counter finish", 120)
            .Assert("the counter shows the coins won", () => CoinManager.Number!.uiText!.text == (20 + paid).ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Run();
        // With nothing paid, the counter check above would pass on the old 20 alone.
        Assert.True(paid > 0, "the level paid no coins");
    }
}

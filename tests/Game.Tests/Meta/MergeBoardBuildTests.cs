/*
 * Checks how the merge board places its twenty tiles and fills them from the roster. The layout
 * test calls the position arithmetic on a bare controller; the others build a whole board through
 * BoardRig, where a unit is given as weapon type, tier and tile. The build runs over several
 * frames, adding to unitsOnGrid while isBusy is true, so a test either lets rig.Build wait or
 * passes wait: false and steps the host itself. Tiles may be read by index only once they have
 * been added.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

public sealed class MergeBoardBuildTests
{
    /// <summary>
    /// Cells are 1 wide with a gap of 0.1, so a column or row is 1.1 from the next, starting at
    /// 0.6, -0.6. Each row also moves 0.75 to the left and grows by 0.02. Tile 19 is row 4, column
    /// 3: x = 0.6 + 3.3 - 3.0 = 0.9, y = -0.6 - 4.4 = -5.0, scale 1.08.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f, -0.6f, 1f)]
    [InlineData(3, 3.9f, -0.6f, 1f)]
    [InlineData(4, -0.15f, -1.7f, 1.02f)]
    [InlineData(5, 0.95f, -1.7f, 1.02f)]
    [InlineData(19, 0.9f, -5.0f, 1.08f)]
    public void Tiles_fill_four_columns_from_the_top_left_each_row_shifted_left_and_drawn_larger(int tile, float x, float y, float scale)
    {
        using var host = new HeadlessHost();
        var p = host.Do(() =>
        {
            var go = new GameObject("Board");
            // The object is switched off before the board is added and the measures are set by
            // hand, so the test rests on the arithmetic and not on a running build.
            go.SetActive(false);
            var board = go.AddComponent<MergeBoardController>();
            (board.cellDistance, board.cellwidth, board.cellheight) = (0.1f, 1f, 1f);
            return board.GetWorldPosition(tile);
        });
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
        Assert.Equal(0f, p.Z);
        // Whole-number division gives the row: 19 / 4 = 4.
        Assert.Equal(scale, MergeBoardController.RowScale(tile / 4), 4);
    }

    [Fact]
    public void A_new_board_stands_the_roster_on_its_tiles_offers_the_first_locked_one_and_says_so_once_built()
    {
        using var rig = new BoardRig(slots: 10, coins: 1000, units: (WpType.Pistol, 1, 0));
        rig.Build(wait: false);
        // Both conditions are needed: not being busy could also be true before the build has
        // begun.
        rig.Host.Until("the build never ended", () => !rig.Board.isBusy && rig.Board.unitsOnGrid.Count == 20, 60);
        var tiles = rig.Host.Do(() => rig.Board.unitsOnGrid.Select(t => (t.isEmpty, t.isLockedSlot, t.canUnlock, t.tag, Model: t.unitController != null)).ToArray());
        Assert.Equal((false, false, false, "MergeTile", true), tiles[0]);
        // Ten slots are open: tile 0 holds the unit, 1 to 9 are free, 10 is offered for sale, and
        // 11 to 19 are locked without an offer. A locked tile counts as empty too, so isEmpty
        // alone does not say that a unit may stand there.
        Assert.All(tiles[1..10], t => Assert.Equal((true, false, false, "MergeTile", false), t));
        Assert.Equal((true, true, true, "LockTile", false), tiles[10]);
        Assert.All(tiles[11..], t => Assert.Equal((true, true, false, "LockTile", false), t));
        Assert.Equal(("100", true), rig.Host.Do(() => (rig.Tile(10).priceSlotTxt!.text, ReferenceEquals(rig.Board.lockTile, rig.Tile(10)))));
        // Busy from the start of the build to its last tile, then the screen hears it is done, once.
        var built = rig.Posts.Where(p => p.Id is EventID.OnMergeBoardBusy or EventID.OnUpdateMergeUI).Select(p => (p.Id, p.Param)).ToArray();
        Assert.Equal(new (EventID, object?)[] { (EventID.OnMergeBoardBusy, true), (EventID.OnMergeBoardBusy, false), (EventID.OnUpdateMergeUI, null) }, built);
    }

    [Fact]
    public void With_every_tile_unlocked_nothing_is_offered_or_locked()
    {
        using var rig = new BoardRig(slots: 20, units: (WpType.Pistol, 1, 0));
        rig.Build();
        // With 20 slots open there is no first locked tile, so code that reads lockTile must be
        // ready for null.
        Assert.Null(rig.Board.lockTile);
        Assert.DoesNotContain(rig.Board.unitsOnGrid, t => t.isLockedSlot);
    }

    [Fact]
    public void A_unit_without_a_catalogue_definition_is_logged_and_counts_as_occupied_without_a_model()
    {
        using var rig = new BoardRig(units: (WpType.Pistol, 9, 2));
        rig.Build();
        Assert.Equal(1, rig.Log.Count("Not Found unit definition with type = Pistol, tier = 9", LogLevel.Error));
        // The tile stays occupied because the roster still has a unit there. Code that finds
        // isEmpty false must therefore not take a model for granted.
        Assert.Equal((false, false), rig.Host.Do(() => (rig.Tile(2).isEmpty, rig.Tile(2).unitController != null)));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void The_offered_tile_shows_the_coin_badge_from_exactly_its_price_and_follows_the_balance(int coins, bool coinBadge)
    {
        using var rig = new BoardRig(coins: 0, units: (WpType.Pistol, 1, 0));
        rig.Build();
        var tile = rig.Tile(10);
        // The balance changes after the build, so the badge has to follow the change by itself.
        // 100 coins meet the price of 100 exactly; with 99 the video badge shows instead.
        rig.Host.Do(() => rig.User.totalCoin = coins);
        Assert.Equal((coinBadge, !coinBadge), rig.Host.Do(() => (tile.coinUnlock!.activeSelf, tile.adsUnlock!.activeSelf)));
        // A balance change refreshes the badge in place: the board is not built again.
        Assert.Same(tile, rig.Tile(10));
        // The single event is the one from the build; a rebuild would have posted another.
        Assert.Equal(1, rig.Count(EventID.OnUpdateMergeUI));
    }

    [Fact]
    public void Roster_changes_during_the_build_never_touch_a_tile_not_built_yet()
    {
        using var rig = new BoardRig(units: new[] { (WpType.Pistol, 1, 0), (WpType.Shotgun, 2, 7) });
        rig.Build(wait: false);
        rig.Host.Step(3);
        // Makes sure that tile 7 does not exist yet, otherwise removing its unit would not test
        // the case.
        Assert.True(rig.Board.unitsOnGrid.Count < 7);
        rig.Host.Do(() =>
        {
            rig.Roster.GenerateNewUnit(DataManager.UnitDefinitionAsset!.GetDefinition(WpType.Bow, 1)!);
            rig.Roster.RemoveUnit(rig.Roster.allUnits.First(u => u.formationIndex == 7));
        });
        // An exception inside a handler ends up in the log and does not reach the test, so the log
        // is searched for it.
        Assert.DoesNotContain(rig.Log.Lines(LogLevel.Error), l => l.Contains("threw", StringComparison.Ordinal));
        rig.Host.Until("the build stopped after the roster changed", () => !rig.Board.isBusy && rig.Board.unitsOnGrid.Count == 20, 60);
        // The new unit took the lowest free tile; the deleted one left its tile empty.
        var bought = rig.Roster.allUnits.Single(u => u.wpType == WpType.Bow);
        Assert.Equal((false, true), rig.Host.Do(() => (rig.Tile(bought.formationIndex).isEmpty, rig.Tile(7).isEmpty)));
        Assert.True(rig.Host.Do(() => rig.Tile(bought.formationIndex).unitController != null));
    }
}

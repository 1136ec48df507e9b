/*
 * Runs the merge board's sort, auto-merge, tile unlock and unit delete on a headless host and
 * checks what each leaves on the tiles, in the roster and in the profile. Each test owns a
 * BoardRig, whose units are given as (weapon type, tier, tile), and reaches game objects through
 * Host.Do. Operations that take time raise isBusy, so the tests step the host until it drops
 * before they read results. Posts and sounds recorded during Build are dropped first wherever a
 * test counts them.
 */
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

public sealed class MergeBoardOperationsTests
{
    /// <summary>
    /// Gives "-" for a tile without a unit, otherwise the unit and its model side by side, such as
    /// "Pistol3:Pistol3". A missing model gives "Pistol3:(another unit's model)", so both faults
    /// make the two halves differ.
    /// </summary>
    private static string Shown(BoardRig rig, int tile) => rig.Host.Do(() =>
    {
        var t = rig.Tile(tile);
        if (t.currUnitDatum is null) return "-";
        var model = t.unitController;
        // Ids are compared because two units of the same type and tier would print the same text
        // even with their models swapped.
        var own = model != null && model.UnitID == t.currUnitDatum.id ? "" : "(another unit's model)";
        return $"{t.currUnitDatum.wpType}{t.currUnitDatum.tier}:{model?.Definition?.wpType}{model?.Definition?.tier}{own}";
    });

    [Fact]
    public void A_sort_puts_higher_tiers_first_then_larger_weapon_types_and_closes_the_gaps()
    {
        // All three units have to move: Pistol3 goes from tile 1 to 0, Shotgun2 from 2 to 1 and
        // Pistol2 from 0 to 2.
        using var rig = new BoardRig(units: new[] { (WpType.Pistol, 2, 0), (WpType.Pistol, 3, 1), (WpType.Shotgun, 2, 2) });
        rig.Build();
        rig.Posts.Clear();
        rig.Host.Do(() => rig.Board.SortBoard());
        // Checked before any waiting, since the wait below would also pass at once if the sort had
        // never started.
        Assert.True(rig.Board.isBusy);
        rig.Host.Until("the sort never ended", () => !rig.Board.isBusy, 120);
        Assert.Equal(new[] { "Pistol3:Pistol3", "Shotgun2:Shotgun2", "Pistol2:Pistol2" }, new[] { Shown(rig, 0), Shown(rig, 1), Shown(rig, 2) });
        // A value other than -1 would be a target tile left over from the finished sort.
        Assert.All(rig.Roster.allUnits, u => Assert.Equal(-1, u.newIndex));
        // The busy post goes out once with true and once with false, in that order, so a listener
        // that locks on true is released again.
        Assert.Equal(new object?[] { true, false }, rig.Posts.Where(p => p.Id == EventID.OnMergeBoardBusy).Select(p => p.Param));
        Assert.Equal(1, rig.Count(EventID.OnSelectNoneUnitUI));
        Assert.Equal(0, rig.Saves);
    }

    [Fact]
    public void A_sorted_roster_ends_the_next_frame_and_still_clears_the_selection()
    {
        // Both units already stand where the sort would put them, so nothing has to travel.
        using var rig = new BoardRig(units: new[] { (WpType.Pistol, 3, 0), (WpType.Pistol, 2, 1) });
        rig.Build();
        rig.Posts.Clear();
        rig.Host.Do(() => rig.Board.SortBoard());
        // A single step instead of a wait with a limit pins the end of the sort to the very next
        // frame.
        rig.Host.Step();
        Assert.False(rig.Board.isBusy);
        Assert.Equal(1, rig.Count(EventID.OnSelectNoneUnitUI));
    }

    [Fact]
    public void A_sort_that_moves_a_model_onto_a_tile_not_yet_emptied_keeps_every_model_with_its_own_unit()
    {
        // The tier-3 unit reaches tile 0 a few frames after it sets off; tile 0's own unit sorts last and is lifted only then.
        var units = new List<(WpType, int, int)> { (WpType.Pistol, 1, 0), (WpType.Pistol, 3, 1) };
        // Fills tiles 2 to 9 with tier-2 units, bows on even tiles and shotguns on odd ones. With
        // ten units the tier-1 pistol must go from tile 0 to tile 9, while the tier-3 pistol takes
        // tile 0.
        for (var tile = 2; tile < 10; tile++) units.Add((tile % 2 == 0 ? WpType.Bow : WpType.Shotgun, 2, tile));
        using var rig = new BoardRig(units: units.ToArray());
        rig.Build();
        rig.Host.Do(() => rig.Board.SortBoard());
        rig.Host.Until("the sort never ended", () => !rig.Board.isBusy, 240);
        // Ten units fill tiles 0 to 9 after the sort, so the roster count also serves as the tile
        // range. An empty tile would give "-", which has no second half, and fail here too.
        for (var i = 0; i < units.Count; i++)
        {
            var shown = Shown(rig, i).Split(':');
            Assert.Equal(shown[0], shown[1]);
        }
        // Counting over the whole grid catches a lost model, or an extra one left on a tile
        // outside the range checked above.
        Assert.Equal(units.Count, rig.Host.Do(() => rig.Board.unitsOnGrid.Count(t => t.unitController != null)));
    }

    [Fact]
    public void Auto_merge_takes_units_by_tile_pairs_each_once_and_neither_sounds_nor_saves()
    {
        // Three equal units make one pair and a remainder: tiles 0 and 4 merge into u0 at tier 2
        // on tile 0, and u2 stays at tier 1 on tile 7. The new tier-2 unit finds no partner.
        using var rig = new BoardRig(units: new[] { (WpType.Shotgun, 1, 0), (WpType.Shotgun, 1, 4), (WpType.Shotgun, 1, 7) });
        rig.Build();
        rig.TakeSounds();
        rig.Host.Do(() => rig.Board.MergeAuto());
        rig.Host.Until("the auto-merge never ended", () => !rig.Board.isBusy, 120);
        Assert.Equal(new[] { ("u0", 2, 0), ("u2", 1, 7) }, rig.Roster.allUnits.Select(u => (u.id!, u.tier, u.formationIndex)));
        Assert.DoesNotContain(SoundHelper.NewGeneric, rig.TakeSounds());
        Assert.Equal(0, rig.Saves);
    }

    [Fact]
    public void Auto_merge_without_a_pair_says_so_and_a_top_tier_pair_goes_and_comes_back()
    {
        // The two tier-5 pistols count as a pair, so the merge runs, yet all three units are still
        // there afterwards and tile 2 shows its pistol with its own model.
        using var rig = new BoardRig(units: new[] { (WpType.Pistol, 5, 0), (WpType.Pistol, 5, 2), (WpType.Bow, 1, 3) });
        rig.Build();
        rig.Host.Do(() => rig.Board.MergeAuto());
        rig.Host.Until("the auto-merge never ended", () => !rig.Board.isBusy, 120);
        Assert.Equal(3, rig.Roster.allUnits.Count);
        Assert.Equal("Pistol5:Pistol5", Shown(rig, 2));
        // Taking one pistol out of the roster leaves a Pistol5 and a Bow1, so the second call
        // finds no pair and must answer with the notice.
        rig.Host.Do(() => rig.Roster.allUnits.RemoveAt(1));
        rig.Host.Do(() => rig.Board.MergeAuto());
        rig.Host.StepSeconds(0.1f);
        Assert.False(rig.Board.isBusy);
        Assert.Equal(MergeBoardController.NoPairText, rig.Toast);
    }

    /// <summary>
    /// The price is 100 × 1.5^(slots − 10), cut to a whole number only at the end. For 14 slots
    /// that is 506.25, so 506; cutting at each step would give 337 × 1.5 = 505.5, so 505.
    /// </summary>
    [Theory]
    [InlineData(10, 100)]
    [InlineData(11, 150)]
    [InlineData(12, 225)]
    [InlineData(13, 337)]
    [InlineData(14, 506)]
    [InlineData(15, 759)]
    [InlineData(16, 1139)]
    [InlineData(17, 1708)]
    [InlineData(18, 2562)]
    [InlineData(19, 3844)]
    public void Each_further_tile_costs_half_as_much_again_truncated(int slots, int price)
    {
        using var rig = new BoardRig(slots: slots);
        rig.Host.Do(() => Assert.Equal(price, MergeBoardController.GetUnlockSlotPrice()));
    }

    [Fact]
    public void Exactly_the_price_in_coins_unlocks_the_tile_and_offers_the_next_within_four_frames()
    {
        // Tiles count from 0, so with ten slots open tile 10 is the first locked one, and 100
        // coins is exactly its price.
        using var rig = new BoardRig(coins: 100, units: (WpType.Pistol, 1, 0));
        rig.Build();
        rig.Posts.Clear();
        rig.Tap(rig.TileScreen(10));
        // A second click during the unlock frames pays and unlocks nothing more.
        rig.Tap(rig.TileScreen(10));
        rig.Host.Step(4);
        Assert.Equal((0, 11), (rig.User.coin, rig.User.currTeamSlot));
        // The offer has moved on: tile 11 shows the price for eleven slots, 100 × 1.5 = 150, and
        // is now the board's lockTile.
        Assert.Equal(("150", false, true), rig.Host.Do(() => (rig.Tile(11).priceSlotTxt!.text, rig.Tile(10).isLockedSlot, ReferenceEquals(rig.Board.lockTile, rig.Tile(11)))));
        // One save and one post of each kind, although the tile was tapped twice.
        Assert.Equal((1, 1, 1), (rig.Saves, rig.Count(EventID.OnUpdateMergeUI), rig.Count(EventID.OnNewTeamSlotUnlocked)));
    }

    [Fact]
    public void One_coin_short_asks_for_an_ad_and_only_a_completed_ad_unlocks_once()
    {
        using var rig = new BoardRig(coins: 99, units: (WpType.Pistol, 1, 0));
        rig.Build();
        // No ad layer in this rig: the request answers "not available" at once, which unlocks nothing.
        rig.Tap(rig.TileScreen(10));
        rig.Host.Step(4);
        Assert.Equal((99, 10), (rig.User.coin, rig.User.currTeamSlot));
        Assert.Contains(rig.Log.Lines(), l => l.Contains("ShowVideoReward", StringComparison.Ordinal));
        // Unlocks directly, without payment. The second call comes with no Step in between and
        // must not open another slot, so the count ends at 11 and not 12.
        rig.Host.Do(() => rig.Tile(10).UnlockSlot());
        rig.Host.Do(() => rig.Tile(10).UnlockSlot());
        rig.Host.Step(4);
        Assert.Equal(11, rig.User.currTeamSlot);
    }

    [Fact]
    public void Before_the_tutorial_ends_a_click_on_the_offered_tile_does_nothing()
    {
        // With 500 coins against a price of 100, only the tutorial step can be the reason for the
        // refusal.
        using var rig = new BoardRig(tutStep: 10, coins: 500, units: (WpType.Pistol, 1, 0));
        rig.Build();
        rig.Tap(rig.TileScreen(10));
        rig.Host.Step(4);
        Assert.Equal((500, 10), (rig.User.coin, rig.User.currTeamSlot));
    }

    /// <summary>
    /// Each refusing row breaks one condition: step 9 is too early, one unit would be the last, and
    /// an unselected tile has nothing to delete. Only the last-unit row expects a notice.
    /// </summary>
    [Theory]
    [InlineData(9, 2, true, false, "")]
    [InlineData(10, 1, true, false, "Cannot remove all units!")]
    [InlineData(10, 2, true, true, "")]
    [InlineData(10, 2, false, false, "")]
    public void The_delete_button_removes_the_selected_unit_without_refund_but_never_the_last(int step, int units, bool selected, bool removed, string toast)
    {
        // The slice keeps the first one or two units, so tile 0 holds the pistol in every row.
        using var rig = new BoardRig(tutStep: step, coins: 40, units: new[] { (WpType.Pistol, 1, 0), (WpType.Bow, 1, 1) }[..units]);
        rig.Build();
        rig.Host.Do(() => rig.Tile(0).isSelected = selected);
        rig.TakeSounds();
        rig.Posts.Clear();
        rig.Host.Do(() => rig.Tile(0).OnBtnDeleteClicked());
        Assert.Equal(units - (removed ? 1 : 0), rig.Roster.allUnits.Count);
        Assert.Equal(40, rig.User.coin);
        // From step 10 on the click sounds even when the delete is then refused; before that the
        // button stays silent.
        Assert.Equal(step >= 10, rig.TakeSounds().Contains(SoundHelper.ButtonClick));
        Assert.Equal(removed, rig.Count(EventID.OnSelectNoneUnitUI) > 0);
        if (removed) Assert.Equal((true, false), rig.Host.Do(() => (rig.Tile(0).isEmpty, rig.Tile(0).unitController != null)));
        if (toast.Length > 0) Assert.Equal(toast, rig.Toast);
    }
}

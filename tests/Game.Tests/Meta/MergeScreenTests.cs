/*
 * Checks the merge screen's buttons: coin prices and purchases, refusals, the tutorial's free
 * units, sort and merge-all, play and back. Most tests open a MergeScreenRig at a chosen step and
 * coin count, call the click handlers directly and compare profile, roster, notices and posts.
 * Because handlers are called directly, a click also reaches a button that is hidden or locked, so
 * the handler's own checks are tested as well.
 */
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Meta;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

public sealed class MergeScreenTests
{
    /// <summary>
    /// The price is the base × 1.2^n, cut to a whole number only at the end. For melee at n = 3
    /// that is 40 × 1.728 = 69.12, so 69; cutting at each step would go 48, 57, 68.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 40)]
    [InlineData(1, 60, 48)]
    [InlineData(2, 72, 57)]
    [InlineData(3, 86, 69)]
    [InlineData(4, 103, 82)]
    [InlineData(5, 124, 99)]
    public void Prices_grow_by_a_fifth_per_coin_purchase(int n, int ranged, int melee) =>
        Assert.Equal((ranged, melee), (UIMergeFormation.Price(50, n), UIMergeFormation.Price(40, n)));

    [Fact]
    public void Past_the_tutorial_a_coin_purchase_pays_counts_and_lands_on_the_lowest_free_tile_then_the_ad_button_takes_over()
    {
        // 50 coins is exactly the first ranged price, so the purchase must succeed and leave
        // nothing.
        using var rig = new MergeScreenRig(coins: 50);
        Assert.Equal(("50", "40"), rig.Meta.Host.Do(() => (rig.Screen.costNewTxt!.text, rig.Screen.costNewMeleeTxt!.text)));
        Assert.Equal((true, true), rig.State(s => s.buyBtn));
        Assert.False(rig.State(s => s.buyWithAdsBtn).Shown);
        rig.Do(s => s.OnBtnRangedBuyclicked());
        Assert.Equal((0, 1, 2), (rig.User.coin, rig.User.totalUnitBuyWithGold, rig.Units));
        rig.Meta.Host.Do(() =>
        {
            var bought = DataManager.TeamFormationAsset!.allUnits[1];
            // The starting unit holds tile 0, which makes tile 1 the lowest free one.
            Assert.Equal((AttackType.Range, 1, 1), (bought.atkType, bought.tier, bought.formationIndex));
            Assert.Equal("60", rig.Screen.costNewTxt!.text);
            Assert.Equal(60, rig.Screen.costRangedUnit);
            Assert.True(rig.Screen._iconAdsRange!.activeSelf);
        });
        // With no coins left the coin button is hidden and the ad button takes its place.
        Assert.Equal((false, true), (rig.State(s => s.buyBtn).Shown, rig.State(s => s.buyWithAdsBtn).Shown));
        // The purchase changes the profile in memory only; no save file is written by it.
        Assert.False(rig.Meta.Saved);
    }

    [Fact]
    public void Coins_equal_to_the_price_leave_the_coin_button_usable()
    {
        // 40 coins equals the melee price and is 10 short of the ranged one, so a single rig shows
        // both sides of the limit.
        using var rig = new MergeScreenRig(coins: 40);
        Assert.Equal((true, true), rig.State(s => s.buyMeleeBtn));
        Assert.Equal((false, true), (rig.State(s => s.buyBtn).Shown, rig.State(s => s.buyWithAdsBtn).Shown));
    }

    /// <summary>
    /// The first value selects the setup inside the test below, the second is the notice that setup
    /// must lead to.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "busy", MergeTexts.PleaseWait },
        { "full", MergeTexts.NoEmptySlot },
        { "short", MergeTexts.NotEnoughMoney },
        { "no definition", MergeTexts.NoDefinition },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_coin_purchase_says_why_and_changes_nothing(string situation, string notice)
    {
        // 10 coins is below the melee price of 40; in the other cases 500 coins rules out money as
        // the reason.
        using var rig = new MergeScreenRig(coins: situation == "short" ? 10 : 500);
        // Nine more units and the starting one make ten, which takes up every open tile.
        if (situation == "full") rig.Give(WpType.Pistol, 1, 9);
        rig.Meta.Host.Do(() =>
        {
            if (situation == "busy") rig.Board.IsBusy = true;
            // Removes the tier-1 melee definitions from the loaded list, so the purchase has
            // nothing to create a unit from.
            if (situation == "no definition") DataManager.UnitDefinitionAsset!.list.RemoveAll(d => d.atkType == AttackType.Melee && d.tier == 1);
            rig.Screen.FetchFormationButtons(null);
        });
        if (situation == "full")
            foreach (var pick in new Func<UIMergeFormation, Engine.UI.Widgets.Button?>[] { s => s.buyBtn, s => s.buyWithAdsBtn, s => s.buyMeleeBtn, s => s.buyMeleeWithAdsBtn })
                Assert.False(rig.State(pick).Usable);
        // Read after the setup, because the cases start from different coins and unit counts.
        var (coins, units) = (rig.User.coin, rig.Units);
        rig.Do(s => s.OnBtnBuyMeleeClicked());
        Assert.Equal(notice, rig.Meta.Notice);
        Assert.Equal((coins, units, 0), (rig.User.coin, rig.Units, rig.User.totalMeleeUnitBuy));
    }

    [Fact]
    public void Play_with_an_empty_formation_and_deleting_the_last_unit_are_refused_without_a_save()
    {
        using var rig = new MergeScreenRig();
        // The only unit is selected, so the refusal comes from the last-unit rule and not from a
        // missing selection.
        rig.Meta.Host.Do(() => rig.Board.selectedUnit = DataManager.TeamFormationAsset!.allUnits[0]);
        rig.Do(s => s.OnBtnDeleteClicked());
        Assert.Equal((MergeTexts.LastUnit, 1), (rig.Meta.Notice, rig.Units));
        // The unit stays in the roster but no longer counts as placed, so the formation is empty
        // with one unit still owned.
        rig.Meta.Host.Do(() => DataManager.TeamFormationAsset!.allUnits[0].inForation = false);
        rig.Meta.Host.StepSeconds(4f);
        rig.Do(s => s.OnBtnPlayClicked());
        Assert.Equal(MergeTexts.EmptyFormation, rig.Meta.Notice);
        Assert.False(rig.Meta.Saved);
        Assert.Empty(rig.Meta.PostsOf(EventID.OnPrepairNewGame));
    }

    [Fact]
    public void The_tutorial_ad_buttons_give_a_free_pistol_at_6_and_free_melee_units_at_7_and_8_and_nothing_at_9()
    {
        // 500 coins would pay for either unit, so the coin buttons are hidden because of the
        // tutorial step.
        using var rig = new MergeScreenRig(tutStep: 6, coins: 500);
        foreach (var pick in new Func<UIMergeFormation, Engine.UI.Widgets.Button?>[] { s => s.buyBtn, s => s.buyMeleeBtn }) Assert.False(rig.State(pick).Shown);
        // Step 6 accepts only the ranged button: the melee click changes nothing, and the ranged
        // one gives the pistol and moves on to step 7.
        rig.Do(s => s.OnBtnBuyMeleeWithAdsClicked());
        Assert.Equal((6, 1), (rig.User.tutStep, rig.Units));
        rig.Do(s => s.OnBtnBuyRangedWithAdsClicked());
        Assert.Equal((7, 2), (rig.User.tutStep, rig.Units));
        Assert.True(rig.Meta.Saved);
        rig.Meta.Host.Do(() =>
        {
            var u = DataManager.TeamFormationAsset!.allUnits[1];
            Assert.Equal((WpType.Pistol, 1, 1), (u.wpType, u.tier, u.formationIndex));
        });
        // At step 7 the roles are swapped, so a second ranged click gives nothing; the two melee
        // clicks then lead to 8 and 9.
        rig.Do(s => s.OnBtnBuyRangedWithAdsClicked());
        Assert.Equal((7, 2), (rig.User.tutStep, rig.Units));
        rig.Do(s => s.OnBtnBuyMeleeWithAdsClicked());
        rig.Do(s => s.OnBtnBuyMeleeWithAdsClicked());
        Assert.Equal(new object?[] { 7, 8, 9 }, rig.Meta.PostsOf(EventID.OnShowTutStep).Take(3));
        Assert.Equal(4, rig.Units);
        Assert.All(rig.Meta.Host.Do(() => DataManager.TeamFormationAsset!.allUnits.Skip(2).ToList()), u => Assert.Equal(AttackType.Melee, u.atkType));
        // The step is read rather than written as a number, since the check is only that two more
        // clicks leave step and roster as they are.
        var step = rig.User.tutStep;
        rig.Do(s => s.OnBtnBuyMeleeWithAdsClicked());
        rig.Do(s => s.OnBtnBuyRangedWithAdsClicked());
        Assert.Equal((step, 4), (rig.User.tutStep, rig.Units));
        Assert.Equal(500, rig.User.coin);
        foreach (var pick in new Func<UIMergeFormation, Engine.UI.Widgets.Button?>[] { s => s.buyBtn, s => s.buyMeleeBtn }) Assert.False(rig.State(pick).Shown);
    }

    /// <summary>
    /// The first two rows each miss one condition: a single unit past the tutorial, then two units
    /// at step 3. Step 4 with two units is the first that passes.
    /// </summary>
    [Theory]
    [InlineData(1, 11, false)]
    [InlineData(2, 3, false)]
    [InlineData(2, 4, true)]
    public void Sort_and_merge_all_need_two_units_and_the_battle_tutorial_behind(int units, int step, bool usable)
    {
        using var rig = new MergeScreenRig(tutStep: step);
        // A new profile already owns one unit, so only the difference is added.
        if (units > 1) rig.Give(WpType.Pistol, 1, units - 1);
        rig.Meta.Host.Do(() => rig.Screen.FetchFormationButtons(null));
        Assert.Equal((usable, usable), (rig.State(s => s.sortBtn).Usable, rig.State(s => s.mergeBtn).Usable));
    }

    [Fact]
    public void A_busy_board_switches_off_only_the_ranged_buys_merge_and_sort()
    {
        using var rig = new MergeScreenRig(coins: 500);
        // Sort and merge need two units to be usable, otherwise they would be off before the board
        // turns busy.
        rig.Give(WpType.Pistol, 1);
        rig.Meta.Host.Do(() => rig.Screen.FetchFormationButtons(null));
        rig.Meta.Host.Do(() => rig.Board.IsBusy = true);
        // There is no refresh after IsBusy changes, so setting it must switch the buttons by
        // itself. The last two values are the melee buttons, which stay usable.
        Assert.Equal((false, false, false, false, true, true), rig.Meta.Host.Do(() => (rig.Screen.buyBtn!.interactable, rig.Screen.buyWithAdsBtn!.interactable,
            rig.Screen.mergeBtn!.interactable, rig.Screen.sortBtn!.interactable, rig.Screen.buyMeleeBtn!.interactable, rig.Screen.buyMeleeWithAdsBtn!.interactable)));
        rig.Meta.Host.Do(() => rig.Board.IsBusy = false);
        Assert.True(rig.Meta.Host.Do(() => rig.Screen.buyBtn!.interactable && rig.Screen.sortBtn!.interactable));
    }

    [Fact]
    public void Play_outside_idle_moves_step_10_to_11_and_saves_but_stays_and_in_idle_walks_off()
    {
        using var rig = new MergeScreenRig(tutStep: 10);
        // Leaves the idle state, in which play still advances the tutorial but must not start the
        // walk-off.
        rig.Meta.Host.Do(() => GameStateManager.Pause());
        rig.Do(s => s.OnBtnPlayClicked());
        Assert.Equal(11, rig.User.tutStep);
        Assert.True(rig.Meta.Saved);
        // Recording began before the screen was built, so a lone 11 also shows that opening at
        // step 10 posted no step.
        Assert.Equal(new object?[] { 11 }, rig.Meta.PostsOf(EventID.OnShowTutStep));
        Assert.Empty(rig.Meta.PostsOf(EventID.OnPrepairNewGame));
        Assert.Equal(Game.Core.Anim.UIAnimStatus.IsShow, rig.Meta.Host.Do(() => rig.Screen.anim!.Status));

        // Removes the save of the first click, so the later check proves that the second click
        // saved as well.
        rig.Meta.ForgetSave();
        // Level 3 gives the walk-off a recognisable value to carry into levelSelected.
        rig.Meta.Host.Do(() => { DataManager.UserData!.level = 3; GameStateManager.Idle(null, true); });
        rig.Do(s => s.OnBtnPlayClicked());
        rig.Meta.Host.StepSeconds(0.5f);
        Assert.Equal(3, rig.Meta.Host.Do(() => DataManager.levelSelected));
        Assert.Single(rig.Meta.PostsOf(EventID.OnPrepairNewGame));
        Assert.True(rig.Meta.Saved);
        // Only "no longer shown" is asked, since the hide animation may still be running after
        // half a second.
        Assert.NotEqual(Game.Core.Anim.UIAnimStatus.IsShow, rig.Meta.Host.Do(() => rig.Screen.anim!.Status));
    }

    [Fact]
    public void Back_saves_hides_and_then_shows_the_home_screen()
    {
        using var rig = new MergeScreenRig();
        // Builds a bare home screen with its own animation and links it to the merge screen, which
        // gives the back button something to show.
        var home = rig.Meta.Host.Do(() =>
        {
            var rect = Game.UI.Layout.UiKit.Rect(rig.Meta.Root, "Home", new Engine.Rendering.Rect(0, 0, 1080, 1920));
            var anim = rect.gameObject.AddComponent<Game.Core.Anim.UIAnimation>();
            anim.navigation = Game.Core.Anim.UIAnimation.NavigationType.Screen;
            rig.Screen.mainScreen = rect.gameObject.AddComponent<Game.UI.Screens.UIMainScreen>();
            return anim;
        });
        rig.Meta.Host.Step();
        rig.Do(s => s.Ins_BtnBackClicked());
        Assert.True(rig.Meta.Saved);
        // Waits for the hide first and the home screen second, following the order in which back
        // hands over.
        rig.Meta.Host.Until("the screen hidden", () => rig.Screen.anim!.Status == Game.Core.Anim.UIAnimStatus.IsHide, 120);
        rig.Meta.Host.Until("then the home screen shown", () => home.Status == Game.Core.Anim.UIAnimStatus.IsShow, 120);
    }
}

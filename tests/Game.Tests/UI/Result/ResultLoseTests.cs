/*
 * Plays through a lost level on the result screen, from the continue offer to the lose panel and
 * out to a revive, a restart or home. Each test ends a level with the rig's Finish, steps frames
 * until the wanted panel or button is up, presses it, and steps again until the game state
 * changes. Panels and state changes arrive after animations and delays, so a check made without
 * stepping sees the state before them. The balance starts at 1000 and half of the earned gold is
 * paid when the lose panel comes, which the coin checks rely on.
 */
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI;

namespace HordeSquad.Game.Tests.UI.Result;

public sealed class ResultLoseTests : IDisposable
{
    private readonly ResultRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The opening animation counts as up, while a panel that is hiding counts as down.
    /// </summary>
    private bool ContinueUp => rig.Host.Do(() => rig.Screen.animContinue!.Status is UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow);

    /// <summary>
    /// Level one gets no continue offer. The 75 gold is halved and rounded down to 37, and the
    /// balance is 1037 before any button is pressed. Checking it again after going home shows that
    /// leaving does not pay a second time.
    /// </summary>
    [Fact]
    public void Losing_level_one_shows_the_lose_panel_at_once_pays_half_and_restart_is_off()
    {
        rig.Finish(won: false, level: 1, gold: 75);
        rig.UntilButtons(won: false);
        Assert.False(ContinueUp);
        Assert.Equal("37", rig.Host.Do(() => rig.Screen.txtCoinLosePanel!.text));
        Assert.Equal(1037, rig.Balance);
        Assert.False(rig.Host.Do(() => rig.Screen.restartButton!.interactable));
        rig.Press(rig.Screen.backButton2);
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Idle, 120));
        Assert.Equal(1037, rig.Balance);
    }

    [Fact]
    public void A_later_level_offers_one_revive_for_an_ad_and_a_second_death_shows_the_lose_panel()
    {
        rig.Finish(won: false, level: 2, gold: 80);
        Assert.True(rig.Host.StepUntil(() => ContinueUp, 60));
        Assert.True(rig.Up(rig.Screen.rebornByAdsButton));
        Assert.False(rig.Up(rig.Screen.rebornByCoinButton));
        Assert.Equal("second change", rig.Host.Do(() => rig.Screen.rebornByDes!.text));
        Assert.Equal("LEVEL 2", rig.Host.Do(() => rig.Screen.txtLevel!.text));
        rig.Press(rig.Screen.rebornByAdsButton);
        Assert.Equal(HordeSquad.Game.UI.Screens.UIGameOver.RebornPlacement, rig.Rewarded.Single().Placement);
        // An unavailable ad leaves the offer standing and uses up no revive. The same request is
        // then answered with success, which does revive.
        rig.Answer(0, AdEvent.ShowNotAvailable);
        Assert.True(ContinueUp);
        rig.Answer(0, AdEvent.ShowSuccess);
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.RebornContinue, 120), "no revive");
        Assert.Equal(1, rig.Host.Do(() => rig.Screen.rebornCount));

        // The same screen is used for the second death, so its rebornCount of 1 carries over and
        // the offer is skipped.
        rig.Finish(won: false, level: 2, gold: 80);
        rig.UntilButtons(won: false);
        Assert.False(ContinueUp);
        Assert.True(rig.Host.Do(() => rig.Screen.restartButton!.interactable));
        rig.Press(rig.Screen.restartButton);
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Restart, 120));
        // Restarting clears the count, so the next attempt may offer a revive again.
        Assert.Equal(0, rig.Host.Do(() => rig.Screen.rebornCount));
    }

    /// <summary>
    /// With 40 coins the price of 50 is not met and the balance stays at 40; with 60 it drops to
    /// 10. Finish also brings 120 gold by default, and neither balance contains half of it, because
    /// that payout belongs to the lose panel and not to the offer.
    /// </summary>
    [Theory]
    [InlineData(40, 40, false)]
    [InlineData(60, 10, true)]
    public void Coin_revive_costs_fifty_and_is_refused_silently_without_them(int coins, int left, bool revived)
    {
        // Set before Finish, since the screen chooses its revive button and fills in the price
        // when it opens.
        rig.Host.Do(() => { rig.Screen.rebornBy = RebornBy.Gold; DataManager.UserData!.coin = coins; });
        rig.Finish(won: false, level: 3);
        Assert.True(rig.Host.StepUntil(() => ContinueUp, 60));
        Assert.Equal("-50", rig.Host.Do(() => rig.Screen.rebornByCoinDes!.text));
        rig.Press(rig.Screen.rebornByCoinButton);
        Assert.Equal(left, rig.Balance);
        // A refusal gives no signal to wait for, so a full second is stepped to show that the
        // state does not move.
        if (!revived)
        {
            rig.Host.StepSeconds(1f);
            Assert.Equal(GameState.GameOver, rig.State);
            return;
        }
        // Once the screen is hidden the revive still waits about half a second: the state is
        // unchanged after 0.45 s and has switched by 0.55 s.
        Assert.True(rig.Host.StepUntil(() => rig.Screen.Status == UIAnimStatus.IsHide, 60));
        rig.Host.StepSeconds(0.45f);
        Assert.Equal(GameState.GameOver, rig.State);
        rig.Host.StepSeconds(0.1f);
        Assert.Equal(GameState.RebornContinue, rig.State);
    }

    [Fact]
    public void Countdown_runs_five_to_zero_and_ends_waiting_with_ticks_from_three_and_no_thanks_from_three()
    {
        rig.Finish(won: false, level: 2);
        Assert.True(rig.Host.StepUntil(() => ContinueUp, 60));
        Assert.Equal("5", rig.Host.Do(() => rig.Screen.rebornByCountDownText!.text));
        Assert.False(rig.Up(rig.Screen.noThanksButton));
        // Drops the sounds started while the screen opened, so that only those of the countdown
        // are collected.
        rig.Coins.Audio.TakeStarted();
        var labels = new List<string>();
        var noThanksAt = string.Empty;
        var sounds = new List<string>();
        // Six seconds at 60 frames per second, enough to pass the last label. Stepping frame by
        // frame catches each label change and the first frame on which the no-thanks button is up.
        for (var i = 0; i < 60 * 6; i++)
        {
            rig.Host.Step();
            var text = rig.Host.Do(() => rig.Screen.rebornByCountDownText!.text);
            if (labels.Count == 0 || labels[^1] != text) labels.Add(text);
            if (noThanksAt.Length == 0 && rig.Up(rig.Screen.noThanksButton)) noThanksAt = text;
            sounds.AddRange(rig.Coins.Audio.TakeStarted().Where(s => s.StartsWith("sfx_timer", StringComparison.Ordinal)));
        }
        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0", "!?" }, labels);
        Assert.Equal("3", noThanksAt);
        // One tick for each label from "3" on. The suffixes match the remainder by two of 3, 2, 1,
        // 0 and -1; in C# the remainder of -1 is -1, hence the last name.
        Assert.Equal(new[] { "sfx_timer_1", "sfx_timer_0", "sfx_timer_1", "sfx_timer_0", "sfx_timer_-1" }, sounds);
        // After the end nothing happens until the player picks.
        Assert.Equal(GameState.GameOver, rig.State);
        Assert.True(ContinueUp);
    }

    [Fact]
    public void Skip_takes_a_second_off_and_a_loading_toast_freezes_the_countdown()
    {
        rig.Finish(won: false, level: 2);
        // Waits only for the first moment of counting, so an elapsed time of at least 1 right
        // after the press must come from the skip.
        Assert.True(rig.Host.StepUntil(() => ContinueUp && rig.Screen.rebornElapsedTime > 0f, 60));
        rig.Press(rig.Screen.rebornBySkipButton);
        var afterSkip = rig.Host.Do(() => rig.Screen.rebornElapsedTime);
        Assert.True(afterSkip >= 1f);
        rig.Host.Do(() => UIToast.ShowLoading(string.Empty, 2f));
        rig.Host.StepSeconds(1f);
        Assert.Equal(afterSkip, rig.Host.Do(() => rig.Screen.rebornElapsedTime), 3);
        // The toast lasts 2 s and one has passed, so roughly 1.5 s of these 2.5 s count. The check
        // asks for just 0.5 to leave room for the toast to close.
        rig.Host.StepSeconds(2.5f);
        Assert.True(rig.Host.Do(() => rig.Screen.rebornElapsedTime) > afterSkip + 0.5f);
    }

    [Fact]
    public void No_thanks_swaps_the_offer_for_the_lose_panel_which_leads_home()
    {
        rig.Finish(won: false, level: 2, gold: 80);
        // The button appears only when the countdown reads 3, so the limit is longer than for the
        // panel itself.
        Assert.True(rig.Host.StepUntil(() => rig.Up(rig.Screen.noThanksButton), 200));
        rig.Press(rig.Screen.noThanksButton);
        rig.UntilButtons(won: false);
        Assert.False(ContinueUp);
        Assert.Equal(1040, rig.Balance);
        rig.Press(rig.Screen.backButton2);
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Idle, 120));
    }

    /// <summary>
    /// The score has to be above 10 for the record line; exactly 10 still gets the encouragement.
    /// The text is read straight after Finish, so it must be set while the screen opens.
    /// </summary>
    [Theory]
    [InlineData(11, "NEW RECORD")]
    [InlineData(10, "Try a lite bit!")]
    public void Encouragement_line_follows_the_score(int score, string expected)
    {
        rig.Host.Do(() => GameStatisticsManager.score = score);
        rig.Finish(won: false, level: 2);
        Assert.Contains(expected, rig.Host.Do(() => rig.Screen.rebornByInfo!.text), StringComparison.Ordinal);
    }

    [Fact]
    public void Back_handle_goes_home_after_a_quarter_second_and_asks_for_the_return_home_interstitial_past_the_tutorial()
    {
        rig.Finish(won: false, level: 2, tutStep: 11);
        // Set by hand so that the zero checked at the end proves that going home clears it.
        rig.Host.Do(() => rig.Screen.rebornCount = 1);
        rig.Host.Do(rig.Screen.Btn_Back_Handle);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(GameState.GameOver, rig.State);
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Idle, 120));
        Assert.Equal(0, rig.Host.Do(() => rig.Screen.rebornCount));
        Assert.Equal(new[] { "ReturnHome" }, rig.Interstitials);
    }

    [Fact]
    public void Shop_from_a_lost_level_pays_nothing_twice_and_asks_home_to_open_the_shop()
    {
        rig.Finish(won: false, level: 1, gold: 80);
        rig.UntilButtons(won: false);
        Assert.Equal(1040, rig.Balance);
        rig.Host.Do(rig.Screen.GoToShop);
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Idle, 120));
        Assert.Equal(1040, rig.Balance);
        Assert.True(rig.Host.Do(() => DataManager.forceShowShop && DataManager.UserData!.isShopTutShowed));
        // The flag is static and would otherwise open the shop in a later test.
        rig.Host.Do(() => DataManager.forceShowShop = false);
    }
}

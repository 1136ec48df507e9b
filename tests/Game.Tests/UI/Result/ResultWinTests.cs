/*
 * Covers the screen after a won level: the plain reward, the multiplier bought with an ad, and the
 * way home. Tests open the screen with the rig's Finish and wait for the multiply button; the next
 * button follows three seconds later. Ad requests stay pending in the rig until a test answers
 * them, so it can act while an ad is running or answer it late. Unless a test says otherwise the
 * level earns 120 on top of 1000 coins, and whichever button is used, the reward may be paid only
 * once.
 */
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI.Screens;

namespace HordeSquad.Game.Tests.UI.Result;

public sealed class ResultWinTests : IDisposable
{
    private readonly ResultRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The bands mirror each other around the middle: 2, 4, 6, 4, 2. A value on an edge takes the
    /// smaller multiplier, so 0.2 gives 2 and 0.6 gives 4, and values outside 0 to 1 end up with 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.2f, 2)]
    [InlineData(0.21f, 4)]
    [InlineData(0.4f, 4)]
    [InlineData(0.5f, 6)]
    [InlineData(0.6f, 4)]
    [InlineData(0.79f, 4)]
    [InlineData(0.8f, 2)]
    [InlineData(1f, 2)]
    [InlineData(1.2f, 6)]
    [InlineData(-0.1f, 6)]
    public void Slider_value_picks_the_multiplier(float value, int expected) => Assert.Equal(expected, UIGameOver.BonusForSlider(value));

    [Fact]
    public void Win_shows_the_level_played_and_the_plain_reward_then_next_after_three_seconds_pays_once_and_goes_home()
    {
        rig.Finish(won: true, level: 1, gold: 120);
        rig.UntilButtons(won: true);
        // Finish has already moved the profile to level 2, so the label must come from the level
        // that was played.
        Assert.Equal("LEVEL 1", rig.Host.Do(() => rig.Screen.txtLevel!.text));
        Assert.Equal("+120", rig.Host.Do(() => rig.Screen.txtNormalRerward!.text));
        Assert.False(rig.Up(rig.Screen.nextButton));
        rig.Host.StepSeconds(2.9f);
        Assert.False(rig.Up(rig.Screen.nextButton));
        rig.Host.StepSeconds(0.15f);
        Assert.True(rig.Up(rig.Screen.nextButton));
        // The button grows in after it becomes active; by now its scale has to have reached 1.
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(1f, rig.Host.Do(() => rig.Screen.nextButton!.transform.localScale.X), 3);

        // The second press falls into the two-second wait before going home and must not pay
        // again: 1000 + 120 = 1120.
        rig.Press(rig.Screen.nextButton);
        rig.Press(rig.Screen.nextButton);
        rig.Host.StepSeconds(1.9f);
        Assert.Equal(GameState.Complete, rig.State);
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Idle, 60), "never went home");
        Assert.Equal(1120, rig.Balance);
        Assert.Equal(0, rig.Host.Do(() => rig.Screen.rebornCount));
        // Still in the tutorial: no interstitial.
        Assert.Empty(rig.Interstitials);
    }

    [Fact]
    public void Next_past_the_tutorial_asks_for_the_next_interstitial()
    {
        rig.Finish(won: true, tutStep: 11);
        rig.UntilButtons(won: true);
        // Covers the three-second delay of the next button and its growing in.
        rig.Host.StepSeconds(3.5f);
        rig.Press(rig.Screen.nextButton);
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Idle, 200));
        Assert.Equal(new[] { "Next" }, rig.Interstitials);
    }

    [Fact]
    public void Multiply_pays_the_multiplier_shown_at_the_press_even_when_the_slider_moves_during_the_ad()
    {
        rig.Finish(won: true);
        rig.UntilButtons(won: true);
        rig.Host.Do(() =>
        {
            // A running wheel would post its own values over the one set here. 0.5 picks 6, and 6
            // * 120 = 720.
            rig.Screen.rouletteController!.StopRoulette();
            EventDispatcher.Instance!.PostEvent((int)EventID.OnValueSliderRewardRealTime, 0.5f);
        });
        Assert.Equal("720", rig.Host.Do(() => rig.Screen.txtX5Coin!.text));
        var sliderHeld = false;
        rig.Host.Do(() => EventDispatcher.Instance!.RegisterListener((int)EventID.OnClickBtnSlider, _ => sliderHeld = true));
        rig.Press(rig.Screen.x5Button);
        Assert.True(sliderHeld);
        Assert.Equal(UIGameOver.MultiplyPlacement, rig.Rewarded.Single().Placement);
        // 0.1 would pick 2 and pay 240. The payout must stay at 720, the amount fixed when the
        // button was pressed.
        rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnValueSliderRewardRealTime, 0.1f));
        rig.Answer(0, AdEvent.ShowSuccess);
        Assert.Equal(1000 + 720, rig.Balance);
        Assert.False(rig.Up(rig.Screen.nextButton));
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Idle, 200));
        Assert.Equal(1000 + 720, rig.Balance);
    }

    [Fact]
    public void Wheel_value_is_the_multiplier_and_the_press_stops_the_wheel()
    {
        rig.Finish(won: true);
        rig.UntilButtons(won: true);
        rig.Host.StepSeconds(0.5f);
        // No frame runs between this read and the press, so this is the multiplier the press
        // takes. The second stepped before the answer would change it if the wheel were still
        // turning.
        var shown = rig.Host.Do(() => rig.Screen.bonusAds);
        rig.Press(rig.Screen.x5Button);
        Assert.False(rig.Host.Do(() => rig.Screen.rouletteController!.isRunning));
        rig.Host.StepSeconds(1f);
        rig.Answer(0, AdEvent.ShowSuccess);
        Assert.Equal(1000 + shown * 120, rig.Balance);
    }

    [Fact]
    public void Multiply_ad_not_available_tells_the_player_and_lets_them_try_again()
    {
        rig.Finish(won: true);
        rig.UntilButtons(won: true);
        rig.Press(rig.Screen.x5Button);
        // While the first request is pending another press asks for nothing. The unavailable
        // answer clears isWaitingReward, and only then does a press make a second request.
        rig.Press(rig.Screen.x5Button);
        Assert.Single(rig.Rewarded);
        rig.Answer(0, AdEvent.ShowNotAvailable);
        Assert.False(rig.Host.Do(() => rig.Screen.isWaitingReward));
        Assert.Equal(1000, rig.Balance);
        rig.Press(rig.Screen.x5Button);
        Assert.Equal(2, rig.Rewarded.Count);
    }

    [Fact]
    public void Silent_multiply_ad_leaves_next_working_pays_the_plain_coins_once_and_a_late_answer_pays_nothing()
    {
        rig.Finish(won: true);
        rig.UntilButtons(won: true);
        rig.Press(rig.Screen.x5Button);
        rig.Host.StepSeconds(3.5f);
        Assert.True(rig.Up(rig.Screen.nextButton));
        rig.Press(rig.Screen.nextButton);
        Assert.Equal(1120, rig.Balance);
        // Next has already paid the plain 120, so this success arrives too late to add the
        // multiplied reward.
        rig.Answer(0, AdEvent.ShowSuccess);
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Idle, 200), "a silent ad held the screen");
        Assert.Equal(1120, rig.Balance);
    }

    [Fact]
    public void Go_next_waits_two_seconds_of_real_time_even_while_the_game_is_frozen()
    {
        rig.Finish(won: true);
        rig.UntilButtons(won: true);
        rig.Host.StepSeconds(3.5f);
        rig.Press(rig.Screen.nextButton);
        // Frozen only after the press, so the button has appeared at normal speed and just the
        // wait for going home runs at time scale zero.
        rig.Host.Do(() => Time.timeScale = 0f);
        Assert.True(rig.Host.StepUntil(() => rig.State == GameState.Idle, 200));
        // The time scale is static and would freeze later tests.
        rig.Host.Do(() => Time.timeScale = 1f);
    }
}

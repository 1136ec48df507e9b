/*
 * Checks how CoinManager.Add changes the balance, the counter label, the flying coins and the
 * sounds. The balance changes within the call, while after a win the label counts up as the host
 * is stepped. xUnit creates a new instance for each test case, so each starts with a fresh CoinRig
 * holding 1000 coins. CoinRig.Seconds steps the host and empties the sound recording, so each
 * result covers only the time since the last one.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Tests.UI.Coins;

public sealed class CoinManagerTests : IDisposable
{
    private const string Tick = "sfx_score_loop";
    private const string End = "sfx_score_stop";
    /// <summary>
    /// Not readonly, because one test swaps in a rig without a counter; Dispose then releases
    /// whichever rig is current.
    /// </summary>
    private CoinRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(-30, 970)]
    public void A_spend_or_nothing_jumps_to_the_balance_with_only_the_end_sound_and_no_coins(int change, int balance)
    {
        rig.Host.Do(() => CoinManager.Add(change, rig.Source, null));
        var sounds = rig.Seconds(0.05f);
        Assert.Equal((balance, balance.ToString(System.Globalization.CultureInfo.InvariantCulture)), (rig.Coins, rig.Label));
        Assert.Equal(new[] { End }, sounds);
        Assert.Equal(0, rig.Host.Do(() => rig.Manager!.particle!.NumParticlesAlive));
    }

    /// <summary>
    /// The request is the smaller of won + 1 and 10: 1 gives 2, 9 gives 10 and 500 gives 10. The
    /// int.MaxValue row covers the case where won + 1 would overflow to a negative number.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(9, 10)]
    [InlineData(500, 10)]
    [InlineData(int.MaxValue, 10)]
    public void A_win_from_a_place_asks_the_emitter_for_one_coin_more_than_won_and_at_most_ten(int won, int perSecond)
    {
        rig.Host.Do(() => CoinManager.Add(won, rig.Source, null));
        // Read before the host is stepped, so NumParticlesAlive still shows the number asked for.
        var (rate, requested, target) = rig.Host.Do(() =>
            (rig.Manager!.particle!.particle!.rateOverTime, rig.Manager.particle.NumParticlesAlive, rig.Manager.particle.target));
        Assert.Equal((perSecond, perSecond), ((int)rate, requested));
        // Add was given a null target, so the coins must fall back to the manager's default one.
        Assert.Same(rig.Host.Do(() => rig.Manager!.defaultTarget), target);
    }

    [Fact]
    public void A_win_without_a_place_counts_over_half_the_coin_lifetime_ticking_each_value_then_chimes_once()
    {
        rig.Host.Do(() =>
        {
            // A lifetime of 2 s makes the count last 1 s: it is still running after 0.9 s and
            // finished after 1.05 s.
            rig.Manager!.particle!.StartLifetime = 2f;
            CoinManager.Add(40);
        });
        Assert.Equal(1040, rig.Coins);
        var during = rig.Seconds(0.9f);
        var shown = int.Parse(rig.Label, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, 1001, 1039);
        var after = rig.Seconds(0.15f);
        Assert.Equal("1040", rig.Label);
        var all = during.Concat(after).ToArray();
        Assert.Equal(0, rig.Host.Do(() => rig.Manager!.particle!.NumParticlesAlive));
        // One tick per new value a frame shows: with the count's easing a frame may pass over a value.
        Assert.InRange(all.Count(s => s == Tick), 30, 41);
        Assert.Equal(End, all[^1]);
        Assert.Single(all, End);
    }

    [Fact]
    public void A_second_win_mid_count_counts_on_from_the_first_wins_end_balance()
    {
        rig.Host.Do(() => CoinManager.Add(40));
        rig.Seconds(0.3f);
        // Makes sure the first count is still running; otherwise the second win would not
        // interrupt anything.
        Assert.NotEqual("1040", rig.Label);
        rig.Host.Do(() => CoinManager.Add(10));
        rig.Host.Step();
        // One frame later the label is already at 1040 or more, so the second count starts from
        // the first win's full balance and not from the partial number on screen.
        Assert.InRange(int.Parse(rig.Label, System.Globalization.CultureInfo.InvariantCulture), 1040, 1050);
        var sounds = rig.Seconds(1.5f);
        Assert.Equal(("1050", 1050), (rig.Label, rig.Coins));
        // The interrupted count plays no end sound of its own; only the second one does.
        Assert.Single(sounds, End);
    }

    [Fact]
    public void Without_a_counter_the_balance_still_changes_and_nothing_plays()
    {
        // The old rig must go first: its Dispose clears the static DataManager.gameData and resets
        // the shared resources and settings, which would wipe the new rig's setup.
        rig.Dispose();
        rig = new CoinRig(withCounter: false);
        rig.Host.Do(() => CoinManager.Add(25));
        Assert.Equal(1025, rig.Coins);
        Assert.Empty(rig.Seconds(1f));
        Assert.Null(rig.Host.Do(() => CoinManager.Number));
    }

    [Fact]
    public void Without_a_default_target_coins_do_not_fly_but_the_counter_still_counts()
    {
        rig.Host.Do(() =>
        {
            // The emitter holds a target of its own, so both are cleared to leave the coins
            // nowhere to fly.
            rig.Manager!.defaultTarget = null;
            rig.Manager.particle!.target = null;
            CoinManager.Add(5, rig.Source, null);
        });
        rig.Seconds(1.5f);
        Assert.Equal(("1005", 0), (rig.Label, rig.Host.Do(() => rig.Manager!.particle!.NumParticlesAlive)));
    }

    [Fact]
    public void A_sum_past_the_top_of_the_range_never_turns_into_a_debt()
    {
        rig.Host.Do(() => DataManager.UserData!.coin = 1_999_999_000);
        // 1,999,999,000 + 200,000,000 is 2,199,999,000, above the int limit of 2,147,483,647, so
        // the balance must stop at that limit instead of wrapping to a negative one.
        rig.Host.Do(() => CoinManager.Add(200_000_000));
        Assert.Equal(int.MaxValue, rig.Coins);
        // The profile's own guard then puts an impossible balance back to its floor.
        rig.Host.Do(() => CoinManager.Add(1));
        Assert.Equal(UserData.CoinAfterReset, rig.Coins);
    }

    /// <summary>
    /// A configured amount of 0 falls back to 150 coins, while 250 is shown as it is. The font size
    /// applies only to the plus sign.
    /// </summary>
    [Theory]
    [InlineData(0, 16, "<size=16>+</size>150")]
    [InlineData(250, 40, "<size=40>+</size>250")]
    public void The_ad_button_label_shows_the_coins_an_ad_pays(int configured, int fontSize, string expected)
    {
        rig.Host.Do(() => DataManager.GameConfig!._goldByAds = configured);
        Assert.Equal(expected, rig.Host.Do(() => CoinManager.CoinByAdsFormat(fontSize)));
    }

    [Fact]
    public void A_coin_ad_that_cannot_show_pays_nothing_and_reports_its_outcome()
    {
        var outcomes = new List<AdEvent>();
        rig.Host.Do(() => CoinManager.GetByAds(rig.Source, "rv_get_coin", outcomes.Add));
        rig.Seconds(0.5f);
        Assert.Equal(new[] { AdEvent.ShowNotAvailable }, outcomes);
        Assert.Equal(1000, rig.Coins);
    }

    [Fact]
    public void A_loaded_profile_shows_its_balance_at_once()
    {
        rig.Host.Do(() =>
        {
            DataManager.UserData!.coin = 321;
            DataManager.Load();
        });
        // Compared with the balance Load leaves, not with 321, and without stepping a frame, so
        // the label must be refreshed during the load itself.
        Assert.Equal(rig.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Label);
    }
}

/*
 * Covers the rules the player profile applies when its values are read or set: fresh defaults,
 * currency totals and their events, limits, flags and dates kept as text, and user properties for
 * analytics. UserDataTests builds UserData objects directly in a rig without managers and records
 * the currency events in heard. UserDataAnalyticsTests needs the managers, because there the
 * setters report to the simulated analytics service. Several tests plant a value in a field and
 * then go through the matching property, whose rule is what they check.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Analytics;

namespace HordeSquad.Game.Tests.Profile;

public sealed class UserDataTests : IDisposable
{
    private readonly ProfileRig rig = new(withManagers: false);
    private readonly List<(string Event, int Change, int Current)> heard = new();

    public UserDataTests() => rig.Host.Do(() =>
    {
        // The root scene wires the ui's answers (the tamper toast); this rig has none, so it wires them itself.
        Game.UI.Options.DataAnswers.Install();
        UserData.OnCoinChanged += (c, v) => heard.Add(("coin", c, v));
        UserData.OnDiamondChanged += (c, v) => heard.Add(("diamond", c, v));
        UserData.OnStarChanged += (c, v) => heard.Add(("star", c, v));
    });

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The suffixes matter: values are compared as boxed objects, so 0u, 0L and 1f must match the
    /// field's type as well as its number.
    /// </summary>
    public static TheoryData<string, object> NewProfile => new()
    {
        { nameof(UserData.level), 1 }, { nameof(UserData.coin), 50 }, { nameof(UserData.buffHp), 1 },
        { nameof(UserData.buffBombRain), 1 }, { nameof(UserData.buffFreeze), 1 }, { nameof(UserData.buffShield), 1 },
        { nameof(UserData.currTeamSlot), 10 }, { nameof(UserData.tutStep), 0 }, { nameof(UserData.diamond), 0 },
        { nameof(UserData.star), 0 }, { nameof(UserData.unitGenCount), 0u }, { nameof(UserData.dayCountReward), 0 },
        { nameof(UserData._scaleCoin), 1f }, { nameof(UserData._limitedDateTime), 0L }, { nameof(UserData.session), 0 },
        { nameof(UserData.totalPlay), 0L }, { nameof(UserData.totalTimePlay), 0L }, { nameof(UserData.versionInstall), 0 },
        { nameof(UserData.isGiftOpenedString), "" }, { nameof(UserData._isVip), false }, { nameof(UserData._isRemovedAds), false },
    };

    [Theory]
    [MemberData(nameof(NewProfile))]
    public void A_new_profile_starts_with_its_defaults(string field, object expected)
    {
        var user = new UserData();
        Assert.Equal(expected, typeof(UserData).GetField(field)!.GetValue(user));
    }

    [Fact]
    public void A_new_profile_has_both_dates_at_1999_the_first_open_now_and_the_minimum_spin_date()
    {
        var user = rig.Host.Do(() => new UserData());
        Assert.Equal(new DateTime(1999, 1, 1), user.LastTimeUpdate);
        Assert.Equal(new DateTime(1999, 1, 1), user.LastTimeDayReward);
        Assert.Equal(ProfileRig.Start, user.FistTimeOpen);
        Assert.Equal(DateTime.MinValue, user.TimeOnQuitSpinner);
        Assert.Equal(8, user.isDecorByeOnce.Length);
    }

    /// <summary>
    /// The profile starts with 50 coins. Going to 20 reports a change of 30, not -30, and adds it
    /// to the spent total; going to 80 reports the same 30 and adds it to the earned total.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 20, 0, 30)]
    [InlineData(80, 30, 80, 30, 0)]
    public void Spending_and_earning_update_the_totals_and_raise_the_change(int value, int change, int current, int earned, int spent)
    {
        var user = new UserData();
        rig.Host.Do(() => user.totalCoin = value);
        Assert.Equal(new[] { ("coin", change, current) }, heard);
        Assert.Equal((earned, spent), (user.totalCoinEarn, user.totalCoinSpend));
    }

    /// <summary>
    /// A stored balance of 2,000,000,000 already counts as over the limit, so the 10 being assigned
    /// is dropped and both totals restart from 0.
    /// </summary>
    [Theory]
    [InlineData(2_000_000_000)]
    [InlineData(int.MaxValue)]
    public void A_balance_at_the_cap_is_reset_to_100_with_a_toast_and_no_event(int balance)
    {
        var user = new UserData { coin = balance, totalCoinEarn = 5, totalCoinSpend = 7 };
        rig.Host.Do(() => user.totalCoin = 10);
        Assert.Equal((100, 0, 0), (user.coin, user.totalCoinEarn, user.totalCoinSpend));
        Assert.Empty(heard);
        Assert.Contains("[UIToast]  instance NULL", rig.Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_change_wider_than_32_bits_is_reported_capped_rather_than_negative()
    {
        // From -2,000,000,000 to 1,999,999,999 is a rise of 3,999,999,999, which would wrap to
        // -294,967,297 in 32 bits; the event and the earned total both stop at int.MaxValue.
        var user = new UserData { coin = -2_000_000_000 };
        rig.Host.Do(() => user.totalCoin = 1_999_999_999);
        Assert.Equal(new[] { ("coin", int.MaxValue, 1_999_999_999) }, heard);
        Assert.Equal(int.MaxValue, user.totalCoinEarn);
    }

    [Fact]
    public void Diamonds_and_stars_have_no_cap_and_an_equal_value_changes_nothing()
    {
        var user = new UserData { diamond = 2_000_000_000 };
        rig.Host.Do(() =>
        {
            // A coin balance this high would be reset to 100, while diamonds simply go up by 5.
            user.totalDiamond = 2_000_000_005;
            user.totalStar = 0;
            user.totalStar = 4;
        });
        Assert.Equal(new[] { ("diamond", 5, 2_000_000_005), ("star", 4, 4) }, heard);
        Assert.Equal((5, 4), (user.totalDiamondEarn, user.totalStarEarn));
    }

    [Fact]
    public void Counters_that_only_grow_refuse_zero_and_negative_values()
    {
        var user = new UserData { session = 3, totalPurchased = 2 };
        user.Session = 0;
        user.TotalPlay = -1;
        user.TotalPurchased = 0;
        user.TotalTimePlay = 0;
        Assert.Equal((3, 0L, 2, 0L), (user.session, user.totalPlay, user.totalPurchased, user.totalTimePlay));
        // Buff counts accept 0, unlike the counters above.
        user.BuffHp = 0;
        user.BuffShield = 4;
        Assert.Equal((0, 4), (user.buffHp, user.buffShield));
    }

    /// <summary>
    /// A value outside the range goes back to 1 instead of to the nearest bound, so even 2 reads as
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(1f, 1f)]
    public void The_coin_multiplier_always_reads_within_one_and_two(float stored, float read)
    {
        var user = new UserData { _scaleCoin = stored };
        Assert.Equal(read, user.scaleCoin);
        // The getter corrects the field too, so this line relies on the read before it.
        Assert.Equal(read, user._scaleCoin);
    }

    [Fact]
    public void A_limited_offer_more_than_30_days_ahead_reads_as_one_minute_from_now()
    {
        var user = new UserData { _limitedDateTime = ProfileRig.Start.AddDays(40).Ticks };
        Assert.Equal(ProfileRig.Start.AddMinutes(1).Ticks, rig.Host.Do(() => user.limitedDateTime));
        var near = new UserData { _limitedDateTime = ProfileRig.Start.AddDays(29).Ticks };
        Assert.Equal(ProfileRig.Start.AddDays(29).Ticks, rig.Host.Do(() => near.limitedDateTime));
    }

    [Fact]
    public void The_ab_group_is_drawn_once_and_a_later_set_keeps_it()
    {
        var user = new UserData();
        var drawn = user.ABTesting;
        Assert.Contains(drawn, new[] { "A", "B", "C" });
        // Picks a letter that differs from the drawn one; otherwise the test could not show that
        // the set was ignored.
        user.ABTesting = drawn == "B" ? "C" : "B";
        Assert.Equal(drawn, user.ABTesting);
        var empty = new UserData();
        // Setting the group before its first read takes the place of the draw.
        empty.ABTesting = "B";
        Assert.Equal("B", empty.ABTesting);
    }

    [Fact]
    public void Team_slots_above_the_configured_maximum_are_refused()
    {
        var user = new UserData();
        // 21 is over the maximum of 20 and is dropped, not lowered to 20, so the default of 10
        // stays.
        user.CurrentTeamSlot = 21;
        Assert.Equal(10, user.currTeamSlot);
        user.CurrentTeamSlot = 20;
        Assert.Equal(20, user.currTeamSlot);
    }

    /// <summary>
    /// The flags are texts joined by underscores and read without regard to case. The index is held
    /// within 0 to 2, so 9 reads the third flag and -3 the first. A flag that is absent or
    /// unreadable, such as x, reads as false.
    /// </summary>
    [Theory]
    [InlineData("", 0, false)]
    [InlineData("True", 0, true)]
    [InlineData("True", 2, false)]
    [InlineData("false_TRUE_x", 1, true)]
    [InlineData("false_TRUE_x", 2, false)]
    [InlineData("True_False_True", 9, true)]
    [InlineData("True_False_True", -3, true)]
    public void Gift_flags_read_by_clamped_index(string text, int index, bool expected) =>
        Assert.Equal(expected, new UserData { isGiftOpenedString = text }.GetLuckyWheelOpenedGiftState(index));

    [Fact]
    public void Setting_a_gift_flag_writes_all_three_back()
    {
        var user = new UserData { isGiftOpenedString = "True" };
        user.SetLuckyWheelOpenedGiftState(1, true);
        // The stored text held one flag; a set fills the missing ones in as False, so three are
        // written. Index 7 below is then held to the last flag.
        Assert.Equal("True_True_False", user.isGiftOpenedString);
        user.SetLuckyWheelOpenedGiftState(7, true);
        Assert.Equal("True_True_True", user.isGiftOpenedString);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_tutorial_is_done_past_step_10(int step, bool done) => Assert.Equal(done, new UserData { tutStep = step }.IsTutDone());

    [Fact]
    public void Dates_are_written_as_invariant_text_and_old_culture_text_still_reads()
    {
        var user = new UserData();
        user.LastTimeDayReward = new DateTime(2024, 12, 31, 23, 5, 0);
        // This is the round-trip format; it ends without an offset because the date was built with
        // no kind.
        Assert.Equal("2024-12-31T23:05:00.0000000", user.lastDayReward);
        user.lastDayReward = "not a date";
        Assert.Equal(DateTime.MinValue, user.LastTimeDayReward);
    }
}

public sealed class UserDataAnalyticsTests : IDisposable
{
    private readonly ProfileRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Vip_removed_ads_and_limited_changes_send_their_user_properties_once()
    {
        // User properties are accepted only once the start-up check has passed, so it has to run
        // before the first setter.
        rig.StartAnalytics();
        var vip = new List<bool>();
        var user = new UserData();
        rig.Host.Do(() =>
        {
            UserData.OnVIPChanged += vip.Add;
            user.isVIP = true;
            user.isVIP = true;
            user.isRemovedAds = true;
            // The value is already 0, so this set sends nothing; 1234 is then sent once though it
            // is set twice.
            user.limitedDateTime = 0;
            user.limitedDateTime = 1234;
            user.limitedDateTime = 1234;
        });
        var properties = rig.Simulated.Log.Records.Where(r => r.Kind == "user_property").Select(r => (r.Name, r.Values["value"])).ToArray();
        Assert.Equal(new (string, object?)[] { ("is_vip", "True"), ("is_removed_ads", "True"), ("Limited", "1234") }, properties);
        Assert.Equal(new[] { true }, vip);
        Assert.Equal(1234, user._limitedDateTime);
    }

    [Fact]
    public void Before_analytics_is_up_a_user_property_is_refused_with_a_warning()
    {
        // Nothing has run the start-up check here, so the client is still initialising when the
        // setter reports.
        rig.Host.Do(() => new UserData().isVIP = true);
        Assert.Contains("[Firebase] AnalyticStatus: Initialing", rig.Log.Lines(LogLevel.Warning));
        Assert.DoesNotContain(rig.Simulated.Log.Records, r => r.Kind == "user_property");
    }
}

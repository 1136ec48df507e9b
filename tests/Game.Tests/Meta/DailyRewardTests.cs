/*
 * Checks the daily reward in two layers. The rules (when a claim is due, what each step pays, how
 * the countdown reads) are called directly on hand-made profiles and fixed dates, with no screen.
 * The flow tests build the pop-up on a RewardRig, route its ads through rig.Answering so that
 * requests are recorded, claim, and then read the result from rig.User. The ads must be wired
 * before the first claim, and the pop-up is worked through rig.Host or rig.Press.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Tests.Meta;

public sealed class DailyRewardTests
{
    /// <summary>
    /// The claim of one second past midnight lies hours before this moment and is still not due, so
    /// the calendar date decides and not 24 elapsed hours.
    /// </summary>
    private static readonly DateTime Today = new(2026, 3, 5, 10, 30, 0, DateTimeKind.Local);

    // Last claim -> due, past the tutorial; the day-and-month cases stand in DailyRewardCheckTests.
    [Theory]
    [InlineData("2025-03-05T12:00:00.0000000", true)]
    [InlineData("2026-03-05T00:00:01.0000000", false)]
    [InlineData("2026-02-05T08:00:00.0000000", true)]
    public void The_whole_date_of_the_last_claim_counts(string lastClaim, bool due)
    {
        // The first case shares day and month with Today but not the year, the last shares the day
        // number but not the month; both must come out due.
        var user = new UserData { tutStep = 11, lastDayReward = lastClaim };
        Assert.Equal(due, DailyRewardPopup.IsDue(user, Today));
    }

    [Fact]
    public void An_unreadable_claim_time_counts_as_never_claimed()
    {
        // Text that does not parse must give true without throwing, or a damaged profile could not
        // claim.
        var user = new UserData { tutStep = 11, lastDayReward = "not a date" };
        Assert.True(DailyRewardPopup.IsDue(user, Today));
    }

    // Step -> heal, shield, freeze, bomb rain added by one claim.
    public static TheoryData<int, int, int, int, int> PayCases => new()
    {
        { 0, 1, 0, 0, 0 }, { 1, 0, 1, 0, 0 }, { 2, 0, 0, 1, 0 }, { 3, 0, 1, 0, 0 },
        { 4, 1, 0, 0, 0 }, { 5, 0, 1, 0, 0 }, { 6, 1, 0, 1, 1 }, { 7, 0, 0, 0, 0 }, { -1, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(PayCases))]
    public void Each_step_of_the_cycle_pays_its_charges(int step, int hp, int shield, int freeze, int bomb)
    {
        // The charges start at zero, so the totals afterwards are exactly what PayTo added with a
        // factor of 1. Steps 7 and -1 lie outside the seven-day cycle and must add nothing.
        var user = new UserData { buffHp = 0, buffShield = 0, buffFreeze = 0, buffBombRain = 0 };
        DailyPay.For(step).PayTo(user, 1);
        Assert.Equal((hp, shield, freeze, bomb), (user.buffHp, user.buffShield, user.buffFreeze, user.buffBombRain));
    }

    /// <summary>
    /// The text is 24 hours less the time of day: 10:30 leaves 13h30m. Midnight itself reads 24h0m,
    /// not zero, and minutes are not padded.
    /// </summary>
    [Theory]
    [InlineData(10, 30, "Next in : 13h30m")]
    [InlineData(0, 0, "Next in : 24h0m")]
    [InlineData(23, 59, "Next in : 0h1m")]
    public void The_countdown_reads_the_time_to_local_midnight(int hour, int minute, string text) =>
        Assert.Equal(text, DailyRewardPopup.Timer(new DateTime(2026, 3, 5, hour, minute, 0)));

    [Fact]
    public void A_new_profile_past_the_tutorial_claims_day_one_once_and_the_pop_up_closes()
    {
        using var rig = new RewardRig();
        var popup = rig.Screen(r => DailyRewardView.Build(r, ContentRegistry.Sprites));
        rig.Host.Do(() => rig.Answering(popup.ads));
        rig.Host.Do(popup.CheckToShow);
        // The pop-up shows by an animation, so frames are run until it reports IsShow, at most 120
        // of them.
        Assert.True(rig.Host.StepUntil(() => popup.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsShow, 120), "daily pop-up never showed");
        var days = rig.Host.Do(() => popup.dayList.Select(d => d._dayText!.text).ToArray());
        Assert.Equal(Enumerable.Range(1, 7).Select(d => "DAY " + d), days);
        Assert.True(rig.Host.Do(() => popup.dayList[0].IsToday() && popup.dayList.Skip(1).All(d => d.IsNextDay())));
        Assert.Equal("Next in : 13h30m", rig.Host.Do(() => popup._timeToNextDay!.text));
        // Day 7 pays three kinds: its cell shows the mixed icon, day 4 the shield it pays.
        Assert.Same(ContentRegistry.Sprites.Get("ui/gift"), rig.Host.Do(() => popup.dayList[6]._iconReward!.sprite));
        Assert.Same(ContentRegistry.Sprites.Get("ui/buff/shield"), rig.Host.Do(() => popup.dayList[3]._iconReward!.sprite));

        // The save record is cleared just before the press, so the Saved check further down speaks
        // of the claim alone.
        rig.ForgetSave();
        rig.Press(popup._claimBtn);
        var user = rig.User;
        // The rig's profile starts with one charge of each kind checked here: step 0 adds one
        // heal, 1 + 1 = 2, and leaves the shield at 1.
        Assert.Equal((2, 1, 1), (user.buffHp, user.dayCountReward, user.buffShield));
        Assert.Empty(rig.Interstitials);
        Assert.Equal(rig.Now, user.LastTimeDayReward);
        Assert.True(rig.Saved, "the claim was not saved");
        Assert.True(rig.Host.StepUntil(() => popup.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsHide, 120), "daily pop-up never closed");
        Assert.True(rig.Host.Do(() => popup.dayList[0].IsClaimed() && popup.dayList[1].IsToday()));

        // The clock has not moved since the first claim, so a second press must change neither the
        // charges nor the step.
        rig.Press(popup._claimBtn);
        Assert.Equal((2, 1), (rig.User.buffHp, rig.User.dayCountReward));
    }

    [Fact]
    public void A_later_day_in_the_same_run_pays_by_the_stored_step_with_an_interstitial()
    {
        using var rig = new RewardRig();
        var popup = rig.Screen(r => DailyRewardView.Build(r, ContentRegistry.Sprites));
        rig.Host.Do(() => rig.Answering(popup.ads));
        // The click handler is called directly, so the pop-up need not be shown first. This claim
        // pays step 0, a heal; the one after the clock moves a day pays step 1, a shield, which
        // takes each from 1 to 2.
        rig.Host.Do(popup.Ins_OnClickClaimBtn);
        rig.Now = rig.Now.AddDays(1);
        rig.Host.Do(popup.Ins_OnClickClaimBtn);
        Assert.Equal((2, 2, 2), (rig.User.buffHp, rig.User.buffShield, rig.User.dayCountReward));
        // Two claims give one interstitial: the first claim of a new profile plays none.
        Assert.Equal(new[] { DailyRewardPopup.ClaimPlacement }, rig.Interstitials);
    }

    [Fact]
    public void The_seventh_step_pays_three_kinds_and_starts_the_cycle_again()
    {
        using var rig = new RewardRig();
        var popup = rig.Screen(r => DailyRewardView.Build(r, ContentRegistry.Sprites));
        rig.Host.Do(() => rig.Answering(popup.ads));
        // Step 6 is the last of the cycle. Heal, freeze and bomb rain each go from 1 to 2, and the
        // step wraps to 0 instead of reaching 7.
        rig.Host.Do(() => rig.User.dayCountReward = 6);
        rig.Host.Do(popup.Ins_OnClickClaimBtn);
        Assert.Equal((2, 2, 2, 0), (rig.User.buffHp, rig.User.buffFreeze, rig.User.buffBombRain, rig.User.dayCountReward));
    }

    [Theory]
    [InlineData(AdEvent.ShowSuccess, 3, 1)]
    [InlineData(AdEvent.ShowFailed, 1, 0)]
    [InlineData(AdEvent.Close, 1, 0)]
    public void The_video_claims_today_with_the_charges_doubled_only_when_it_completes(AdEvent outcome, int hp, int step)
    {
        using var rig = new RewardRig();
        var popup = rig.Screen(r => DailyRewardView.Build(r, ContentRegistry.Sprites));
        rig.Host.Do(() => rig.Answering(popup.ads));
        rig.Host.Do(popup.Ins_OnClickClaimAdsBtn);
        Assert.Equal(DailyRewardPopup.VideoPlacement, Assert.Single(rig.Rewarded).Placement);
        // The claim waits for the video's outcome. Success pays step 0 twice over, 1 + 2 = 3
        // heals, and moves the step to 1; a failed or closed video leaves both as they were, so
        // today's claim is not used up.
        rig.Answer(0, outcome);
        Assert.Equal((hp, step), (rig.User.buffHp, rig.User.dayCountReward));
    }
}

/*
 * Pins down the rules that decide whether an interstitial or an app-open ad may show: the time
 * since the last full-screen ad, players without ads, the ratio between the two ad types and the
 * last reported state. Time limits are tested by moving the rig's FakeClock, which stands still
 * while the host steps frames, so playing an ad adds nothing to the measured wait. Some tests play
 * real requests through the rig, others set AdsManager's state directly and read its IsTimeToShow
 * properties.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Tests.Services.Ads;

public sealed class PacingTests
{
    [Fact]
    public void At_launch_the_first_interstitial_is_due_at_once()
    {
        using var rig = new AdsRig(start: false);
        Assert.True(rig.Host.Do(() => AdsManager.IsTimeToShowAds));
    }

    /// <summary>
    /// The limit is inclusive: 14.9 seconds is refused and exactly 15.0 is allowed.
    /// </summary>
    [Theory]
    [InlineData(14.9, AdEvent.ShowNotTime)]
    [InlineData(15.0, AdEvent.ShowSuccess)]
    public void An_interstitial_waits_fifteen_seconds_after_the_last_full_screen_ad(double seconds, AdEvent expected)
    {
        using var rig = new AdsRig();
        // A rewarded video starts the wait, which shows that the limit covers both full-screen
        // types and not interstitials alone.
        rig.AskReward();
        rig.WatchToEnd();
        // Drops the answer of the rewarded video, so the list holds only that of the interstitial.
        rig.Answers.Clear();
        var events = rig.Link.Events.Count;
        rig.Clock.Advance(TimeSpan.FromSeconds(seconds));
        rig.AskInter();
        rig.WatchToEnd();
        Assert.Equal(new[] { (expected, AdType.Inter) }, rig.Answers);
        // A request that is not due reports no state at all.
        if (expected == AdEvent.ShowNotTime) Assert.Equal(events, rig.Link.Events.Count);
    }

    /// <summary>
    /// One reason is on in each row, so each has to be enough by itself: VIP, ads removed, or the
    /// toggle on the facade.
    /// </summary>
    public static TheoryData<bool, bool, bool> NoAdsPlayers => new()
    {
        { true, false, false },
        { false, true, false },
        { false, false, true },
    };

    [Theory]
    [MemberData(nameof(NoAdsPlayers))]
    public void A_player_without_ads_gets_no_interstitial_even_forced_but_still_gets_rewarded_videos(bool vip, bool removed, bool toggle)
    {
        using var rig = new AdsRig();
        rig.Link.isVIP = vip;
        rig.Link.isRemovedAds = removed;
        if (toggle)
            rig.Host.Do(() =>
            {
                var t = new GameObject("Remove ads").AddComponent<Toggle>();
                t.isOn = true;
                AdsManager.instance!.removeAdsToggle = t;
            });
        // The refusal lands first and must not block the rewarded video asked for right after it.
        rig.AskInter(force: true);
        rig.AskReward();
        rig.WatchToEnd();
        Assert.Equal(new[] { (AdEvent.ShowNotTime, AdType.Inter), (AdEvent.ShowSuccess, AdType.Reward) }, rig.Answers);
        Assert.True(rig.Host.Do(() => AdsManager.IsNotShowAds));
        Assert.False(rig.Host.Do(() => AdsManager.IsTimeToShowAdOpen));
    }

    /// <summary>
    /// With a ratio of 3, three interstitials and no rewarded video turn the next one into a video.
    /// One video already shown, or only two interstitials, leaves it an interstitial. A ratio of 0
    /// switches the rule off, even after nine.
    /// </summary>
    [Theory]
    [InlineData(3f, 3, 0, AdType.Reward)]
    [InlineData(3f, 3, 1, AdType.Inter)]
    [InlineData(3f, 2, 0, AdType.Inter)]
    [InlineData(0f, 9, 0, AdType.Inter)]
    public void The_ratio_rule_turns_a_due_interstitial_into_a_rewarded_video(float ratio, int inters, int rewards, AdType shown)
    {
        using var rig = new AdsRig();
        rig.Host.Do(() =>
        {
            AdsManager.Settings.ratioInterPerReward = ratio;
            AdsManager.totalInterSuccess = inters;
            AdsManager.totalRewardSuccess = rewards;
        });
        rig.AskInter();
        rig.WatchToEnd();
        Assert.Equal(new[] { (AdEvent.ShowSuccess, shown) }, rig.Answers);
    }

    [Fact]
    public void An_app_open_ad_never_follows_a_closed_ad_until_a_later_state_and_the_time_limit_allow_it()
    {
        using var rig = new AdsRig();
        rig.Clock.Advance(TimeSpan.FromSeconds(100));
        rig.Host.Do(() => AdsManager.SetStatus(AdType.Inter, AdEvent.Close, "default", "default", AdMediation.MAX));
        // 100 seconds is far beyond the 15-second limit, so only the Close state can still be
        // holding the ad back.
        rig.Clock.Advance(TimeSpan.FromSeconds(100));
        Assert.False(rig.Host.Do(() => AdsManager.IsTimeToShowAdOpen));
        rig.Host.Do(() => AdsManager.SetStatus(AdType.Inter, AdEvent.Load, "default", "default", AdMediation.MAX));
        Assert.True(rig.Host.Do(() => AdsManager.IsTimeToShowAdOpen));
        // A banner state changes no last state, so it does not unblock anything.
        rig.Host.Do(() => AdsManager.SetStatus(AdType.Inter, AdEvent.Close, "default", "default", AdMediation.MAX));
        rig.Host.Do(() => AdsManager.SetStatus(AdType.Banner, AdEvent.Load, "default", "default", AdMediation.MAX));
        Assert.False(rig.Host.Do(() => AdsManager.IsTimeToShowAdOpen));
        // An ad click lets the app-open ad through at once; not for a VIP player.
        rig.Link.adInterOrRewardClicked = true;
        // Close is still the last state here, so the click has to override it.
        Assert.True(rig.Host.Do(() => AdsManager.IsTimeToShowAdOpen));
        rig.Link.isVIP = true;
        // The click is still set, so this shows that the VIP check outranks it.
        Assert.False(rig.Host.Do(() => AdsManager.IsTimeToShowAdOpen));
    }

    [Theory]
    [InlineData(14.9, false)]
    [InlineData(15.0, true)]
    public void The_app_open_time_limit_counts_from_the_last_full_screen_ad(double seconds, bool due)
    {
        using var rig = new AdsRig(start: false);
        // Setting the time by hand avoids playing an ad, so no Close state can interfere and the
        // clock alone decides.
        rig.Host.Do(() => AdsManager.LastTimeShowAd = rig.Clock.LocalNow);
        rig.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(due, rig.Host.Do(() => AdsManager.IsTimeToShowAdOpen));
    }
}

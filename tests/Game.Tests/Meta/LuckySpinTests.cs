/*
 * Checks the lucky wheel from its arithmetic up to its screen. The draw, the landing angle, the
 * timer text and the reward table are tested as plain calls. The screen tests go through Open,
 * which sets up the profile before Show, because showing the screen turns the stored wait and the
 * time of leaving into the wait that is left. After that, time moves only as the host is stepped,
 * and a scripted random number fixes the prize.
 */
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Tests.Meta;

public sealed class LuckySpinTests
{
    /// <summary>
    /// The running sums are 0.2, 0.4, 0.6, 0.6875, 0.775, 0.8625, 0.95 and about 1. A draw of 0.65
    /// passes 0.6 and stops at 0.6875, slice 3; 0.97 passes 0.95 and takes slice 7.
    /// </summary>
    private static readonly float[] Weights = { 0.2f, 0.2f, 0.2f, 0.0875f, 0.0875f, 0.0875f, 0.0875f, 0.05f };

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 0)]
    [InlineData(0.65f, 3)]
    [InlineData(0.97f, 7)]
    // The weights sum to a hair under 1 in single precision: the top draw still finds the last slice.
    [InlineData(1f, 7)]
    public void A_draw_picks_the_first_slice_whose_running_weight_reaches_it(float draw, int slice) =>
        Assert.Equal(slice, LuckySpin.PickIndex(Weights, draw));

    /// <summary>
    /// With eight slices of 45 degrees, the turn is ten full rounds, 3600, plus 45 for each slice
    /// from the target up to the start, less the slice's own angle. From 0 to 3 is five slices
    /// round the wheel: 3600 + 225 = 3825. The same slice again counts as a whole round and not
    /// zero: 3960, or 3930 with an own angle of 30.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 3825)]
    [InlineData(6, 1, 0, 3825)]
    [InlineData(2, 2, 0, 3960)]
    [InlineData(5, 5, 30, 3930)]
    [InlineData(7, 0, 0, 3915)]
    public void The_turn_brings_the_prize_to_the_pointer(int from, int to, int ownAngle, int degrees) =>
        Assert.Equal(degrees, LuckySpin.LandingAngle(from, to, 8, ownAngle));

    /// <summary>
    /// Hours appear only when there are some. A negative count, such as the -1 that marks a ready
    /// spin, reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0m : 0s")]
    [InlineData(125, "2m : 5s")]
    [InlineData(3599, "59m : 59s")]
    [InlineData(3725, "1h : 2m : 5s")]
    [InlineData(-1, "0m : 0s")]
    public void The_timer_keeps_the_hours(int seconds, string text) => Assert.Equal(text, LuckySpin.Timer(seconds));

    [Fact]
    public void The_authored_wheel_holds_eight_slices_in_place_with_the_rare_five_hundred_last()
    {
        var asset = LuckySpinAsset.LoadStored();
        Assert.Equal(1800, asset.timeBetweenTwoFreeSpinInSeconds);
        var slices = asset.luckySpinRewards.Select(r => (r.index, r.rewardsTypes, r.rewardAmount)).ToArray();
        Assert.Equal(new[]
        {
            (0, LuckyRewardsTypes.Coins, 100), (1, LuckyRewardsTypes.BuffHealthRegen, 1), (2, LuckyRewardsTypes.Coins, 200),
            (3, LuckyRewardsTypes.BuffShield, 1), (4, LuckyRewardsTypes.BuffFrerze, 1), (5, LuckyRewardsTypes.Coins, 300),
            (6, LuckyRewardsTypes.BuffBombRain, 1), (7, LuckyRewardsTypes.Coins, 500),
        }, slices);
        Assert.All(asset.luckySpinRewards, r => Assert.NotNull(r.rewardSpriteIcon));
        // Angles start at 22 and fall by 45 for each slice: 22 - 7 * 45 = -293.
        Assert.Equal(new[] { 22, -23, -68, -113, -158, -203, -248, -293 }, Enumerable.Range(0, 8).Select(i => LuckySpin.SliceAngle(i, 8)));
    }

    [Fact]
    public void A_bad_table_line_is_logged_and_left_out()
    {
        // The table holds one unknown reward type and one unknown line kind. Each costs only its
        // own line: the interval and the good slice are still read.
        var asset = LuckySpinAsset.Read("kind,index,rewardsTypes,rewardAmount,color,extra\ninterval,60,,,,\nslice,0,Coins,100,F6C945,\nslice,1,Gems,1,6CC46A,\nfoo,1,Coins,1,FFFFFF,");
        Assert.Equal(60, asset.timeBetweenTwoFreeSpinInSeconds);
        Assert.Single(asset.luckySpinRewards);
    }

    /// <summary>
    /// The caller takes over the rig and must dispose it. The profile action has to run before
    /// Show; changes made later would miss the reckoning of time spent away.
    /// </summary>
    private static (RewardRig Rig, LuckySpin Spin) Open(Action<UserData>? profile = null)
    {
        var rig = new RewardRig();
        var spin = rig.Screen(r => LuckySpinView.Build(r, ContentRegistry.Sprites), UIAnimation.NavigationType.Screen);
        rig.Host.Do(() =>
        {
            rig.Answering(spin.ads);
            profile?.Invoke(DataManager.UserData!);
            spin.Show();
        });
        Assert.True(rig.Host.StepUntil(() => spin.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsShow, 120), "spin screen never showed");
        return (rig, spin);
    }

    [Fact]
    public void The_first_opening_on_a_new_profile_offers_a_free_spin()
    {
        var (rig, spin) = Open();
        using var _ = rig;
        // A stored wait of -1 means that a free spin is ready.
        Assert.Equal((LuckySpin.ReadyText, -1), rig.Host.Do(() => (spin.timerTxt!.text, rig.User.remainSpinTime)));
        Assert.Equal(8, rig.Host.Do(() => spin.spinContents.Count));
    }

    // Seconds to go when left, seconds away -> remaining (-1 ready).
    [Theory]
    [InlineData(100, 30, 70)]
    [InlineData(100, 200, -1)]
    [InlineData(0, 2, -1)]
    public void Time_away_counts_against_the_wait(int leftWith, int away, int remaining)
    {
        var (rig, spin) = Open(u =>
        {
            u.remainSpinTime = leftWith;
            // The leaving time is counted back from 10:30, where the rig's clock stands. 100
            // seconds less 30 away leaves 70; 200 away would go below zero and becomes -1.
            u.timeOnQuitSpinner = DateTime.SpecifyKind(new DateTime(2026, 3, 5, 10, 30, 0).AddSeconds(-away), DateTimeKind.Local);
        });
        using var _ = rig;
        Assert.Equal(remaining, rig.User.remainSpinTime);
        if (remaining < 0) return;
        Assert.Equal(LuckySpin.Timer(remaining), rig.Host.Do(() => spin.timerTxt!.text));
        // Slightly over three seconds, so that the third tick has surely fallen and the fourth has
        // not.
        rig.Host.StepSeconds(3.05f);
        Assert.Equal(remaining - 3, rig.User.remainSpinTime);
    }

    [Fact]
    public void A_free_spin_turns_fifteen_seconds_counts_and_hands_the_prize_on_a_second_later()
    {
        var (rig, spin) = Open();
        using var _ = rig;
        // Must be installed before the click, which draws the prize at once. 0.65 picks slice 3,
        // and the turn from slice 0 to it is 3825 degrees.
        rig.Host.Do(() => GameRandom.Install(new ScriptedRandom(0.65)));
        var done = rig.Hear(EventID.OnSpinDone);
        var shown = rig.Hear(EventID.OnShowRewardPopup);
        rig.Host.Do(spin.Ins_BtnSpinClick);
        // The new wait of 1800 seconds starts with the press and not when the wheel stops.
        Assert.Equal((3825, 1800), rig.Host.Do(() => (spin.targetAngle, rig.User.remainSpinTime)));
        // While the wheel turns, a second spin, a video spin and closing are all refused with the
        // same toast, and no video is requested.
        foreach (var press in new Action[] { spin.Ins_BtnSpinClick, spin.Ins_BtnAdsSpinClick, spin.Hide })
        {
            rig.Host.Do(press);
            Assert.Equal(LuckySpin.WaitText, rig.ToastText);
        }
        Assert.Empty(rig.Rewarded);
        // 14.9 and then 0.2 seconds put the checks on either side of the fifteen-second end. The
        // reward pop-up is asked for a second after that, so nothing is shown yet at this point.
        rig.Host.StepSeconds(14.9f);
        Assert.Empty(done);
        rig.Host.StepSeconds(0.2f);
        var prize = Assert.IsType<LuckySpinReward>(Assert.Single(done));
        Assert.Equal(3, prize.index);
        Assert.Equal(1, rig.User.totalSpinTime);
        Assert.Empty(shown);
        rig.Host.StepSeconds(1.05f);
        Assert.Same(prize, Assert.Single(shown));
        // The wheel came to rest with the prize where the first slice stood.
        var angle = rig.Host.Do(() => spin.contentContainer!.LocalAngle2D);
        // The angle is not wrapped to one round: 180 - 3825 = -3645 degrees.
        Assert.Equal(180f - 3825f, angle, 2);
    }

    [Fact]
    public void A_free_spin_before_its_time_says_how_long_and_a_video_spins_without_touching_the_wait()
    {
        var (rig, spin) = Open(u =>
        {
            // Left with 41 seconds to go, one second before the rig's time, so 40 remain on
            // opening.
            u.remainSpinTime = 41;
            u.timeOnQuitSpinner = DateTime.SpecifyKind(new DateTime(2026, 3, 5, 10, 29, 59), DateTimeKind.Local);
        });
        using var _ = rig;
        rig.Host.Do(spin.Ins_BtnSpinClick);
        Assert.Equal("Free spin will be availble in: 40 seconds", rig.ToastText);
        Assert.False(rig.Host.Do(() => spin.isSpinning));
        rig.Host.Do(spin.Ins_BtnAdsSpinClick);
        Assert.Equal(LuckySpin.VideoPlacement, Assert.Single(rig.Rewarded).Placement);
        // The spin starts only on the video's success. The wait still reads 40 afterwards, where a
        // free spin would have reset it to 1800.
        rig.Answer(0, AdEvent.ShowSuccess);
        Assert.True(rig.Host.Do(() => spin.isSpinning));
        Assert.Equal(40, rig.User.remainSpinTime);
        Assert.Equal(new[] { AdEvent.ShowSuccess }, rig.Notices);
    }

    [Fact]
    public void Closing_goes_back_to_idle_and_keeps_the_time_of_leaving()
    {
        var (rig, spin) = Open();
        using var _ = rig;
        // The state is moved off Idle first, so finding Idle after Hide shows that Hide changed
        // it.
        rig.Host.Do(() => GameStateManager.LuckyWheel());
        rig.Host.Do(spin.Hide);
        Assert.Equal(GameState.Idle, rig.Host.Do(() => GameStateManager.CurrentState));
        // The next opening subtracts the time since this moment from the wait, so it has to be
        // stored on leaving.
        Assert.Equal(rig.Now, rig.User.timeOnQuitSpinner);
    }
}

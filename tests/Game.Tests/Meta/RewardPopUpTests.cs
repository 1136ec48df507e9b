/*
 * Follows a prize from the post that opens the reward pop-up to the coins or buff charges it pays.
 * Open builds the pop-up, points its ads at the rig, posts the prize and waits until it is shown;
 * the tests then press claim or the double button. A requested video stays pending until Answer is
 * called, so the state before and after payment can both be checked. The rig returned by Open
 * belongs to the test, which must dispose it to put the clock back.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Tests.Meta;

public sealed class RewardPopUpTests
{
    private static (RewardRig Rig, RewardPopUp Popup) Open(object prize)
    {
        var rig = new RewardRig();
        var popup = rig.Screen(r => RewardPopUpView.Build(r, ContentRegistry.Sprites));
        // The ad hooks are replaced before the prize is posted, so a press on the open pop-up is
        // recorded by the rig.
        rig.Host.Do(() => rig.Answering(popup.ads));
        rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnShowRewardPopup, prize));
        Assert.True(rig.Host.StepUntil(() => popup.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsShow, 120), "reward pop-up never showed");
        return (rig, popup);
    }

    private static LuckySpinReward Coins(int amount) => new() { index = 2, rewardsTypes = LuckyRewardsTypes.Coins, rewardAmount = amount };

    [Fact]
    public void A_coin_prize_shows_its_amount_and_the_double_and_a_claim_pays_it_once()
    {
        var (rig, popup) = Open(Coins(200));
        using var _ = rig;
        Assert.Equal("200", rig.Host.Do(() => popup.rewardTxtValue!.text));
        Assert.True(rig.Up(popup.rewardTxtValue) && rig.Up(popup.x2RewardBtn));
        var claimed = rig.Hear(EventID.OnClaimReward);
        // Clears the save stamp after the pop-up has opened, so Saved can only come from the
        // claim. The rig's clock stands still, which lets the stamp be compared with Now exactly.
        rig.ForgetSave();
        rig.Press(popup.claimRewardBtn);
        Assert.Equal(200, rig.Coins.Coins);
        Assert.Single(claimed);
        Assert.Equal(new[] { RewardPopUp.ClaimPlacement }, rig.Interstitials);
        Assert.True(rig.Saved, "the claim was not saved");
    }

    // Video answer -> coins paid, doubled amount posted.
    [Theory]
    [InlineData(AdEvent.ShowSuccess, 400, true)]
    [InlineData(AdEvent.ShowFailed, 200, false)]
    [InlineData(AdEvent.ShowNotAvailable, 200, false)]
    public void The_double_pays_twice_after_a_video_and_the_plain_prize_otherwise(AdEvent outcome, int coins, bool doubled)
    {
        var prize = Coins(200);
        var (rig, popup) = Open(prize);
        using var _ = rig;
        var x2 = rig.Hear(EventID.OnX2Coin);
        rig.Press(popup.x2RewardBtn);
        Assert.Equal(RewardPopUp.X2Placement, Assert.Single(rig.Rewarded).Placement);
        // The press alone pays nothing; payment waits for the video's answer.
        Assert.Equal(0, rig.Coins.Coins);
        rig.Answer(0, outcome);
        // Success pays 2 x 200 = 400 and posts that sum. A failed or unavailable video still pays
        // the plain 200, but posts no doubled amount.
        Assert.Equal(coins, rig.Coins.Coins);
        Assert.Equal(doubled ? new object?[] { 400 } : Array.Empty<object?>(), x2);
        // The doubled sum must not be written back into the prize object, which the poster still
        // holds.
        Assert.Equal(200, prize.rewardAmount);
        // The outcome reaches the notice hook once, whether the video succeeded or not.
        Assert.Equal(new[] { outcome }, rig.Notices);
    }

    [Fact]
    public void A_charge_prize_hides_the_amount_and_the_double_and_a_second_post_reconfigures()
    {
        var (rig, popup) = Open(new LuckySpinReward { index = 3, rewardsTypes = LuckyRewardsTypes.BuffShield, rewardAmount = 2 });
        using var _ = rig;
        Assert.False(rig.Up(popup.rewardTxtValue) || rig.Up(popup.x2RewardBtn));
        rig.Press(popup.claimRewardBtn);
        // A fresh profile starts with one shield charge, so a prize of 2 makes 3.
        Assert.Equal(3, rig.User.buffShield);
        rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnShowRewardPopup, Coins(300)));
        // Posted with no claim in between, so the later prize replaces the earlier one: the claim
        // pays 500, not 300 or 800.
        rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnShowRewardPopup, Coins(500)));
        Assert.True(rig.Host.StepUntil(() => popup.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsShow, 120), "reward pop-up never showed again");
        Assert.Equal("500", rig.Host.Do(() => popup.rewardTxtValue!.text));
        rig.Press(popup.claimRewardBtn);
        Assert.Equal(500, rig.Coins.Coins);
    }

    // Gift kind -> the profile value it raises.
    [Theory]
    [InlineData(LuckyRewardsTypes.Coins, 200)]
    [InlineData(LuckyRewardsTypes.BuffHealthRegen, 2)]
    [InlineData(LuckyRewardsTypes.BuffFrerze, 2)]
    [InlineData(LuckyRewardsTypes.BuffBombRain, 2)]
    [InlineData(LuckyRewardsTypes.BuffShield, 2)]
    public void A_random_gift_claim_posts_the_gift_and_pays_every_kind(LuckyRewardsTypes kind, int after)
    {
        // Coins start at 0 and each buff at 1, so 200 coins end at 200 and a single charge ends at
        // 2.
        var gift = new RandomGift { rewardsTypes = kind, rewardAmount = kind == LuckyRewardsTypes.Coins ? 200 : 1 };
        var (rig, popup) = Open(gift);
        using var _ = rig;
        var posted = rig.Hear(EventID.OnClaimGiftBox);
        rig.Press(popup.claimRewardBtn);
        // The payload must be the very object that opened the pop-up, not an equal copy.
        Assert.Same(gift, Assert.Single(posted));
        var user = rig.User;
        var value = kind switch
        {
            LuckyRewardsTypes.Coins => rig.Coins.Coins,
            LuckyRewardsTypes.BuffHealthRegen => user.buffHp,
            LuckyRewardsTypes.BuffFrerze => user.buffFreeze,
            LuckyRewardsTypes.BuffBombRain => user.buffBombRain,
            _ => user.buffShield,
        };
        Assert.Equal(after, value);
    }
}

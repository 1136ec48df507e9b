/*
 * Checks the stored gift list and the path from a gift request to a reward pop-up: a posted
 * OnGetRandomGift asks for one rewarded video, and a successful answer posts OnShowRewardPopup
 * with a RandomGift. RewardRig keeps the video request with its callback, so the test chooses when
 * it is answered.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Tests.Meta;

public sealed class RandomGiftTests
{
    [Fact]
    public void The_authored_gifts_are_two_coin_amounts_and_a_charge_of_each_buff()
    {
        var gifts = RandomGiftTable.LoadStored().Select(g => (g.rewardsTypes, g.rewardAmount));
        Assert.Equal(new[]
        {
            (LuckyRewardsTypes.Coins, 100), (LuckyRewardsTypes.Coins, 200), (LuckyRewardsTypes.BuffHealthRegen, 1),
            (LuckyRewardsTypes.BuffFrerze, 1), (LuckyRewardsTypes.BuffBombRain, 1), (LuckyRewardsTypes.BuffShield, 1),
        }, gifts);
    }

    [Fact]
    public void A_press_asks_one_video_a_disabled_gift_hears_no_post_and_a_watched_one_shows_a_gift()
    {
        using var rig = new RewardRig();
        var component = rig.Host.Do(() =>
        {
            var gift = new GameObject("Gift").AddComponent<GetRandomGift>();
            rig.Answering(gift.ads);
            return gift;
        });
        // Registered before the video is answered, because the list hears only what is posted
        // after this call.
        var shown = rig.Hear(EventID.OnShowRewardPopup);
        rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnGetRandomGift, null));
        Assert.Equal(GetRandomGift.Placement, Assert.Single(rig.Rewarded).Placement);
        rig.Answer(0, AdEvent.ShowSuccess);
        Assert.IsType<RandomGift>(Assert.Single(shown));
        rig.Host.Do(() => component.enabled = false);
        // The count staying at one shows that a disabled component no longer reacts to the event.
        rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnGetRandomGift, null));
        Assert.Single(rig.Rewarded);
    }
}

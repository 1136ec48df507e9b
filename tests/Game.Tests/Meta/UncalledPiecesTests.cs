/*
 * Drives a few reward and shop views directly, because a test has to stand in for the caller. The
 * milestone and reward pop-up tests fill a view with a datum and read back which picture or button
 * group is active. The pop-up test also answers a captured ad request to show what a finished
 * video pays. The shop test opens the screen through an event, starts the tutorial cover on one
 * cell and follows it until a purchase removes it. Each test makes its own RewardRig, so coins and
 * user data do not carry over.
 */
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Unlockables;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Room;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Tests.Meta;

/// <summary>The pieces no game code calls yet: the wheel's milestone view, the skin prize and the milestone gift in the reward pop-up, and the buy tutorial.</summary>
public sealed class UncalledPiecesTests
{
    // Spins so far, opened flag -> picture shown.
    [Theory]
    [InlineData(9, false, "lock")]
    [InlineData(10, false, "gift")]
    [InlineData(10, true, "tick")]
    public void A_milestone_shows_its_lock_until_reached_then_its_gift_or_its_tick_once_opened(int spins, bool opened, string shown)
    {
        using var rig = new RewardRig();
        var (lockSprite, tick, icon) = (ContentRegistry.Sprites.Get("ui/lock"), ContentRegistry.Sprites.Get("ui/check"), ContentRegistry.Sprites.Get("ui/coin"));
        var view = rig.Host.Do(() =>
        {
            rig.User.totalSpinTime = spins;
            // The gift has index 0, so it reads the first of the underscore-separated flags, which
            // is the True.
            rig.User.isGiftOpenedString = opened ? "True_False_False" : string.Empty;
            var v = new GameObject("Milestone").AddComponent<GiftBoxContent>();
            v.iconImg = new GameObject("Icon").AddComponent<Image>();
            v.totalSpinRequiredTxt = new GameObject("Count").AddComponent<Text>();
            (v.lockIconSpr, v.tickIconSpr) = (lockSprite, tick);
            // The picture is chosen during Init, so spins and flags must be set before this call.
            // The requirement of 10 is inclusive: 9 spins keep the lock and 10 show the gift.
            v.Init(new GiftBoxReward { index = 0, spinTimeRequiredToGetThisGift = 10, rewardSpriteIcon = icon });
            return v;
        });
        var expected = shown switch { "lock" => lockSprite, "tick" => tick, _ => icon };
        Assert.Same(expected, rig.Host.Do(() => view.iconImg!.sprite));
        Assert.Equal("10", rig.Host.Do(() => view.totalSpinRequiredTxt!.text));
    }

    [Fact]
    public void A_skin_prize_offers_only_the_video_which_pays_nothing_and_a_milestone_gift_claim_pays_nothing()
    {
        using var rig = new RewardRig();
        var popup = rig.Screen(r => RewardPopUpView.Build(r, ContentRegistry.Sprites));
        // The rig takes over the pop-up's ad requests, so nothing resolves until the test calls
        // Answer with the request's position.
        rig.Host.Do(() => rig.Answering(popup.ads));
        var skin = rig.Host.Do(() => DataManager.RoomCatalogues!.Skins.list[2]);
        rig.Host.Do(() => popup.Configure(new WinRewardDatum { amount = 1, rewardSkinData = skin }));
        // In order: lucky type 0, free claim group off, video group on, double reward button off.
        Assert.Equal((0, false, true, false), rig.Host.Do(() => (popup.luckyType, popup.freeClaimGroup!.activeSelf, popup.watchVideoToClaimGroup!.activeSelf, popup.x2RewardBtn!.gameObject.activeSelf)));
        rig.Host.Do(popup.Ins_ClaimByWatchingVideo);
        Assert.Equal(RewardPopUp.WinClaimPlacement, Assert.Single(rig.Rewarded).Placement);
        rig.Answer(0, AdEvent.ShowSuccess);
        // The video was reported as a success and the skin is still locked, so the claim path
        // grants nothing for a skin.
        Assert.False(skin.isUnlocked);

        rig.Host.Do(() => popup.Configure(new GiftBoxReward { rewardsTypes = LuckyRewardsTypes.Coins, rewardAmount = 300 }));
        // The same pop-up is configured again, and the coin gift moves the lucky type from 0 to 2.
        // Claiming it leaves the balance at 0 although the gift names 300.
        Assert.Equal(2, rig.Host.Do(() => popup.luckyType));
        rig.Host.Do(() => popup.claimRewardBtn!.onClick.Invoke());
        Assert.Equal(0, rig.Coins.Coins);
    }

    [Fact]
    public void The_buy_tutorial_darkens_the_shop_pulses_the_gold_button_and_ends_with_the_first_buy()
    {
        using var rig = new RewardRig(coins: 1000);
        UIPopupSkin shop = null!;
        rig.Host.Do(() =>
        {
            var screen = Game.UI.Layout.UiKit.Rect(rig.Coins.Root, "Shop", new Rect(0, 0, 1080, 1920));
            screen.gameObject.AddComponent<UIAnimation>().navigation = UIAnimation.NavigationType.Popup;
            var back = Game.UI.Layout.UiKit.Rect(rig.Coins.Root, "Back", new Rect(0, 0, 1080, 1920));
            back.gameObject.AddComponent<UIAnimation>().navigation = UIAnimation.NavigationType.None;
            shop = ShopView.Build(screen, back, ContentRegistry.Sprites);
        });
        rig.Host.Step(2);
        rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnSelectDecorShopFeature, 0));
        // The shop opens with an animation, so the test waits, within a limit of 120, until it
        // reports itself shown.
        Assert.True(rig.Host.StepUntil(() => shop.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsShow, 120), "shop never showed");
        var cell = shop.allSkins.First(c => c.kind == 0 && c.Record!.index == 1);
        // The cover locks the Back button and shows the hand on this cell, leaving the cell's coin
        // button as the tutorial's target.
        rig.Host.Do(() => shop.CreateImageCoverForTutorial(cell));
        Assert.True(rig.Host.Do(() => shop.imgCoverRectTf != null && !shop.btnBack!.interactable && cell.handTut!.activeSelf));
        Assert.Same(cell.coinBtn, shop.buyTutorialBtn);
        rig.Host.StepSeconds(1.2f);
        // A count of 2 after 1.2 seconds shows that the pulse is played again and not just once.
        Assert.Equal(2, rig.Host.Do(() => cell.coinBtn!.GetComponent<Animator>()!.playCount));
        rig.Host.Do(cell.Ins_OnBuy);
        // The steps let the removal of the cover take effect before it is compared with null.
        rig.Host.Step(2);
        Assert.Equal((true, true, false), rig.Host.Do(() => (shop.imgCoverRectTf == null, shop.btnBack!.interactable, cell.handTut!.activeSelf)));
        Assert.True(rig.User.isShopTutShowed);
    }
}

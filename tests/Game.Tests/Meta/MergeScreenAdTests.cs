/*
 * Buys units through the merge screen's two ad buttons, once with a simulated ad network and once
 * without one. The rig starts with no coins, so an added unit can only come from the ad, and the
 * button's state is read before and after the request.
 */
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Meta;

namespace HordeSquad.Game.Tests.Meta;

/// <summary>The merge screen's rewarded-ad purchases past the tutorial.</summary>
public sealed class MergeScreenAdTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_ad_adds_one_unit_of_its_class_and_the_button_is_off_while_it_runs(bool ranged)
    {
        using var rig = new MergeScreenRig(coins: 0, ads: true);
        var placements = new List<string?>();
        // Subscribed before the click, so the placement named in the first state change is caught
        // too.
        rig.Meta.Host.Do(() => Game.Services.Ads.AdsManager.OnStateChanged += (_, _, placement, _) => placements.Add(placement));
        rig.Meta.Host.Do(() => { if (ranged) rig.Screen.OnBtnBuyRangedWithAdsClicked(); else rig.Screen.OnBtnBuyMeleeWithAdsClicked(); });
        // The ad is still running here: the button is locked and the roster still holds only the
        // starting unit, so the reward waits for the end of the video.
        Assert.False(rig.State(s => ranged ? s.buyWithAdsBtn : s.buyMeleeWithAdsBtn).Usable);
        Assert.Equal(1, rig.Units);
        rig.Meta.Ads!.WatchToEnd();
        Assert.Equal(2, rig.Units);
        Assert.Equal(ranged ? AttackType.Range : AttackType.Melee, rig.Meta.Host.Do(() => DataManager.TeamFormationAsset!.allUnits[1].atkType));
        Assert.Contains(ranged ? MergeTexts.RangedPlacement : MergeTexts.MeleePlacement, placements);
        Assert.True(rig.State(s => ranged ? s.buyWithAdsBtn : s.buyMeleeWithAdsBtn).Usable);
        // These counters drive the coin prices, so a unit from an ad must not make the next coin
        // purchase dearer.
        Assert.Equal((0, 0), (rig.User.totalUnitBuyWithGold, rig.User.totalMeleeUnitBuy));
    }

    [Fact]
    public void An_ad_that_cannot_show_adds_nothing_and_gives_the_button_back()
    {
        // Without ads the rig runs on a plain host, and the request ends without a reward within
        // the one step that Do makes.
        using var rig = new MergeScreenRig(coins: 0);
        rig.Do(s => s.OnBtnBuyRangedWithAdsClicked());
        Assert.Equal(1, rig.Units);
        Assert.True(rig.State(s => s.buyWithAdsBtn).Usable);
    }
}

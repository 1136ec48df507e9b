/*
 * Exercises the weapon upgrade screen through its public handlers and reads the results from
 * widgets, user data and the weapon catalogue. The constructor builds the screen on a MetaRig, and
 * Open sets coins and weapon values, shows the screen and waits until a row is selected. Tests
 * then upgrade by coin or by ad, or select another row, and check level, balance, save state and
 * button visibility. The watched-ad test builds a second rig with ads enabled and uses that one
 * throughout.
 */
using HordeSquad.Game.Content;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Meta.Weapons;
using HordeSquad.Game.UI.Coins;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

public sealed class WeaponScreenTests : IDisposable
{
    private readonly MetaRig rig;
    private readonly UiWeaponUpgrade screen;

    public WeaponScreenTests() : this(new MetaRig()) { }

    private WeaponScreenTests(MetaRig rig)
    {
        this.rig = rig;
        screen = rig.Host.Do(() => WeaponScreenView.Build(rig.Root, ContentRegistry.Sprites));
        rig.Host.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up on each use, so a test reads the catalogue's current levels after an upgrade.
    /// </summary>
    private WeaponDatum Pistol => rig.Host.Do(() => UiWeaponUpgrade.Catalogue!.GetWeaponDatumByType(WpType.Pistol)!);

    /// <summary>
    /// Coins and weapon values are written before Show, because opening the screen fills its texts
    /// and may top up the coins. The row is selected some frames later, hence the wait; a handler
    /// called earlier would have no selected weapon.
    /// </summary>
    private void Open(int coins, Action<WeaponDatum>? set = null)
    {
        rig.Host.Do(() =>
        {
            DataManager.UserData!.coin = coins;
            set?.Invoke(UiWeaponUpgrade.Catalogue!.GetWeaponDatumByType(WpType.Pistol)!);
            screen.Show();
        });
        rig.Host.Until("the first row selected once the screen is shown", () => screen.selectedWeapon is not null, 180);
    }

    /// <summary>
    /// The order is attack coin, attack ad, hp coin, hp ad. The visible button depends on whether
    /// the coins cover the price and whether the stat is at its top level.
    /// </summary>
    private (bool Coin, bool Ad, bool HpCoin, bool HpAd) Buttons() => rig.Host.Do(() =>
        (screen.upgradeAtkBtn!.gameObject.activeSelf, screen.atkAdsBtn!.gameObject.activeSelf, screen.upgradeHpBtn!.gameObject.activeSelf, screen.hpAdsBtn!.gameObject.activeSelf));

    [Fact]
    public void Opening_lists_every_weapon_and_previews_the_first_with_its_price_level_bonus_and_bar()
    {
        Open(1000, w => (w.costAtkBase, w.coeffAtk, w.atkLevel) = (100, 1.15f, 3));
        rig.Host.Do(() =>
        {
            Assert.Equal(UiWeaponUpgrade.Catalogue!.list.Count, screen.items.Count);
            Assert.Same(screen.items[0], screen.selectedWeapon);
            Assert.True(screen.items[0].selectedObj!.activeSelf);
            Assert.False(screen.items[1].selectedObj!.activeSelf);
            var w = screen.previewDatum!;
            Assert.Equal(WpType.Pistol, w.WpType);
            // The price is 100 x 1.15 to the power 3, about 152.09, shown as 152.
            Assert.Equal("152", screen.atkCoinPrice!.text);
            // Stored levels start at 0 and shown levels at 1, so level 3 reads lv.4.
            Assert.Equal("lv.4", screen.atkLevelTxt!.text);
            Assert.Equal(w.GetAtk(w.maxTier) + "<color=green>(+2)</color>", screen.atkBonusTxt!.text);
            Assert.EndsWith("<color=green>(+)</color>", screen.hpBonusTxt!.text);
            // The bar uses the stored level over the maximum: 3 of 15 fills a fifth.
            Assert.Equal(3f / 15f, screen.atkLvFill!.fillAmount, 4);
            Assert.Equal("lv.4", screen.items[0].dmgLevelTxt!.text);
        });
    }

    [Fact]
    public void A_coin_upgrade_pays_raises_one_level_and_saves_and_short_coins_get_the_ad_button()
    {
        Open(1000);
        // The price rises with the level, so it is read before the upgrade; afterwards it would be
        // the cost of the next one.
        var price = Pistol.atkUpgradeCost;
        rig.Host.Do(() => screen.UpgradeAtkWithCoin());
        Assert.Equal((1000 - price, 1), (rig.User.coin, Pistol.atkLevel));
        Assert.True(rig.Saved);
        Assert.Equal("lv.2", rig.Host.Do(() => screen.items[0].dmgLevelTxt!.text));

        // The first upgrade has saved already, so the mark is cleared to let the check below speak
        // for the refused attempt alone.
        rig.ForgetSave();
        rig.Host.Do(() => { DataManager.UserData!.coin = 0; screen.UpgradeAtkWithCoin(); });
        Assert.Equal((0, 1), (rig.User.coin, Pistol.atkLevel));
        Assert.Equal(UiWeaponUpgrade.NotEnoughGold, rig.Notice);
        Assert.False(rig.Saved);
        Assert.Equal((false, true, false, true), Buttons());
    }

    [Fact]
    public void At_the_top_level_both_buttons_of_the_stat_hide_the_bar_is_full_and_no_upgrade_passes_it()
    {
        Open(100000, w => w.atkLevel = w.maxLevel);
        // Only the attack buttons disappear. The hp stat is below its top level and 100000 coins
        // cover it, so its coin button stays.
        Assert.Equal((false, false, true, false), Buttons());
        Assert.Equal(1f, rig.Host.Do(() => screen.atkLvFill!.fillAmount));
        rig.Host.Do(() => screen.UpgradeAtkWithCoin());
        // The refused upgrade takes no coins and leaves the level at 15.
        Assert.Equal((100000, 15), (rig.User.coin, Pistol.atkLevel));
    }

    /// <summary>
    /// The attack price is 100 at level 0. At step 4, 10 coins are raised to 100 and 500 are left
    /// alone; at step 5 the 10 coins stay 10.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 100)]
    [InlineData(5, 10, 10)]
    [InlineData(4, 500, 500)]
    public void During_the_battle_tutorial_opening_tops_the_coins_up_to_the_attack_price(int step, int coins, int expected)
    {
        rig.Host.Do(() => DataManager.UserData!.tutStep = step);
        Open(coins, w => (w.costAtkBase, w.coeffAtk, w.atkLevel) = (100, 1.15f, 0));
        Assert.Equal(expected, rig.User.coin);
    }

    [Fact]
    public void The_preview_model_stays_for_the_same_type_and_is_replaced_for_another()
    {
        Open(0);
        var first = rig.Host.Do(() => screen.modelContainerRect!.GetChild(0).gameObject);
        // Selecting the same row again must keep the very same model object and not build an equal
        // one.
        rig.Host.Do(() => screen.items[0].Selected());
        Assert.Same(first, rig.Host.Do(() => screen.modelContainerRect!.GetChild(0).gameObject));
        rig.Host.Do(() => screen.items[1].Selected());
        rig.Host.Do(() =>
        {
            // The old model must be out of the container by now, without waiting for a frame,
            // since no Step is called in between.
            Assert.Equal(1, screen.modelContainerRect!.childCount);
            Assert.NotEqual(WpType.Pistol, screen.previewDatum!.WpType);
            Assert.Same(screen.items[1], screen.selectedWeapon);
            Assert.False(screen.items[0].selectedObj!.activeSelf);
        });
    }

    [Fact]
    public void An_ad_that_cannot_show_grants_nothing_and_gives_the_button_back()
    {
        Open(0);
        // This rig was built without asking for ads, so the request fails. The button has to be
        // usable again afterwards or the player could not retry.
        rig.Host.Do(() => screen.UpgradeAtkWithAds());
        Assert.Equal(0, Pistol.atkLevel);
        Assert.True(rig.Host.Do(() => screen.atkAdsBtn!.interactable));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_ad_raises_the_level_once_and_saves_and_the_button_is_off_while_it_runs(bool atk)
    {
        using var withAds = new MetaRig(ads: true);
        var s = withAds.Host.Do(() => WeaponScreenView.Build(withAds.Root, ContentRegistry.Sprites));
        withAds.Host.Step();
        withAds.Host.Do(() => { DataManager.UserData!.coin = 0; s.Show(); });
        withAds.Host.Until("the first row selected once the screen is shown", () => s.selectedWeapon is not null, 180);
        var placements = new List<string?>();
        // Subscribed before the request so that the placement of its state changes is caught.
        withAds.Host.Do(() => Game.Services.Ads.AdsManager.OnStateChanged += (_, _, placement, _) => placements.Add(placement));
        withAds.Host.Do(() => { if (atk) s.UpgradeAtkWithAds(); else s.UpgradeHpWithAds(); });
        // The button stays off while the ad runs, so a second press cannot start another request
        // for the same reward.
        Assert.False(withAds.Host.Do(() => (atk ? s.atkAdsBtn : s.hpAdsBtn)!.interactable));
        withAds.Ads!.WatchToEnd();
        var w = withAds.Host.Do(() => UiWeaponUpgrade.Catalogue!.GetWeaponDatumByType(WpType.Pistol)!);
        // Just the stat that was asked for rises, and by one level.
        Assert.Equal(atk ? (1, 0) : (0, 1), (w.atkLevel, w.hpLevel));
        Assert.True(withAds.Saved);
        Assert.Contains(atk ? UiWeaponUpgrade.AtkPlacement : UiWeaponUpgrade.HpPlacement, placements);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_weapon_tutorial_dialog_comes_up_only_up_to_step_5_and_goes_with_the_screen(int step, bool shown)
    {
        rig.Host.Do(() => DataManager.UserData!.tutStep = step);
        // The true argument includes inactive objects, which is needed because the screen has not
        // been shown yet.
        var tutorial = rig.Host.Do(() => screen.GetComponentInChildren<Game.Meta.Tutorial.TutorialUpgradeWeapon>(true)!);
        Open(100);
        // Half a second lets the dialog appear; the same wait after Hide lets it go with the
        // screen.
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(shown, rig.Host.Do(() => tutorial.gameObject.activeInHierarchy && tutorial._diaInUpgrade!.activeSelf));
        rig.Host.Do(() => screen.Hide());
        rig.Host.StepSeconds(0.5f);
        Assert.False(rig.Host.Do(() => tutorial.gameObject.activeInHierarchy));
    }
}

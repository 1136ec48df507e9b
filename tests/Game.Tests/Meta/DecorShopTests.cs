/*
 * Checks the decor shop: the concept arrows, buying by coins, wins or video, equipping, and
 * leaving. Shop() builds a rig with the shop on it, and each test then owns that rig and disposes
 * it. Tests pick a cell by kind and record index, call its handlers inside rig.Host.Do, and read
 * the outcome from the cell's record, the profile, the buttons and the events. Listeners made with
 * rig.Hear must be in place before the action they watch. Several tests rewrite a catalogue record
 * and call Refresh to reach a case the stock data does not hold.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Unlockables;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Room;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

public sealed class DecorShopTests
{
    /// <summary>
    /// Hands the rig over undisposed, so the caller must put it in a using. The shop variable is
    /// filled inside the Do call, which has finished by the time the method goes on.
    /// </summary>
    private static (RewardRig Rig, UIPopupSkin Shop) Shop(int coins = 0)
    {
        var rig = new RewardRig(coins: coins);
        UIPopupSkin shop = null!;
        rig.Host.Do(() =>
        {
            var screen = Game.UI.Layout.UiKit.Rect(rig.Coins.Root, "Shop", new Engine.Rendering.Rect(0, 0, 1080, 1920));
            var back = Game.UI.Layout.UiKit.Rect(rig.Coins.Root, "Back", new Engine.Rendering.Rect(0, 0, 1080, 1920));
            screen.gameObject.AddComponent<UIAnimation>().navigation = UIAnimation.NavigationType.Popup;
            back.gameObject.AddComponent<UIAnimation>().navigation = UIAnimation.NavigationType.None;
            shop = ShopView.Build(screen, back, ContentRegistry.Sprites);
            // Each cell carries its own ads object, so each one must be wired for its requests to
            // land in rig.Rewarded.
            foreach (var cell in shop.allSkins) rig.Answering(cell.ads);
        });
        // Two frames run before the caller gets the shop, so no test acts in the very frame that
        // built it.
        rig.Host.Step(2);
        return (rig, shop);
    }

    // The shop waits hidden, so a button counts by its own flag.
    private static bool Set(RewardRig rig, Component? c) => rig.Host.Do(() => c != null && c.gameObject.activeSelf);

    /// <summary>
    /// Record indexes repeat from kind to kind, so both parts are needed to name a cell. First
    /// throws when there is no match, which stops a test at once if the catalogue changes.
    /// </summary>
    private static UISkinChild Cell(UIPopupSkin shop, int kind, int index) =>
        shop.allSkins.First(c => c.kind == kind && c.Record!.index == index);

    // Concept, step -> concept after, next arrow shown, previous arrow shown.
    [Theory]
    [InlineData(4, 1, 4, false, true)]
    [InlineData(3, 1, 4, false, true)]
    [InlineData(0, -1, 0, true, false)]
    [InlineData(2, -1, 1, true, true)]
    [InlineData(2, 5, 2, true, true)]
    public void The_concept_arrows_step_within_the_five_concepts(int concept, int step, int after, bool next, bool prev)
    {
        // Concepts run from 0 to 4. A step that would leave the range is dropped, not clamped: 2 +
        // 5 stays at 2 instead of going to 4. The arrow that has nowhere to go is hidden.
        var (rig, shop) = Shop();
        using var _ = rig;
        var posted = rig.Hear(EventID.OnChangeRoomConcept);
        rig.Host.Do(() =>
        {
            shop.currentConcept = concept;
            shop.Ins_ChangeConcept(step);
        });
        Assert.Equal((after, next, prev), rig.Host.Do(() => (shop.currentConcept, shop.nextButton!.activeSelf, shop.prevButton!.activeSelf)));
        // The event is posted once for each call, even when the concept did not change.
        Assert.Single(posted);
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void A_coin_buy_needs_the_whole_price_and_saves_at_once(int coins, bool bought)
    {
        var (rig, shop) = Shop(coins);
        using var _ = rig;
        var tutorial = rig.Hear(EventID.OnDecorTutorialComplete);
        var cell = Cell(shop, DecorKinds.Window, 2);
        // The price is pinned first, because the cases 299 and 300 only mean one coin short and
        // exactly enough while it stays 300.
        Assert.Equal((UnlockType.Gold, 300), (cell.windowsData!._unlockType, cell.windowsData._unlockPrice));
        rig.ForgetSave();
        rig.Host.Do(cell.Ins_OnBuy);
        Assert.Equal(bought, cell.windowsData.isUnlocked);
        // A buy at 300 spends the whole balance; a refused one must leave the 299 coins, the save
        // and the tutorial event untouched and answer with a toast.
        Assert.Equal(bought ? 0 : 299, rig.Coins.Coins);
        Assert.Equal(bought, rig.Saved);
        Assert.Equal(bought ? 1 : 0, tutorial.Count);
        if (!bought) Assert.Equal(UISkinChild.NotEnoughMoneyText, rig.ToastText);
        else Assert.True(Set(rig, cell.btnEquipe) && !Set(rig, cell.btnGold));
    }

    [Fact]
    public void A_buy_acts_on_the_cell_s_own_kind_and_outlives_a_reload()
    {
        var (rig, shop) = Shop(1000);
        using var _ = rig;
        var cell = Cell(shop, DecorKinds.Window, 1);
        var skin = rig.Host.Do(() => DataManager.RoomCatalogues!.Skins.list[1]);
        // The window cell is also given a skin record. The buy must go by the cell's kind and
        // unlock the window, leaving the skin locked.
        rig.Host.Do(() => cell.data = skin);
        rig.Host.Do(cell.Ins_OnBuy);
        Assert.True(cell.windowsData!.isUnlocked);
        Assert.False(skin.isUnlocked);
        rig.Host.Do(() =>
        {
            // The flag is cleared in memory and the game data dropped before loading, so an unlock
            // seen afterwards can only come from what the buy stored.
            cell.windowsData.isUnlocked = false;
            DataManager.gameData = null;
            DataManager.Load();
        });
        Assert.True(rig.Host.Do(() => DataManager.RoomCatalogues!.Windows.list[1].isUnlocked));
        Assert.False(rig.Host.Do(() => DataManager.RoomCatalogues!.Skins.list[1].isUnlocked));
    }

    // Wins, price -> unlocked by the fill, wins text.
    [Theory]
    [InlineData(5, 5, true, "5/5")]
    [InlineData(4, 5, false, "4/5")]
    public void A_gold_record_unlocks_once_the_wins_reach_its_price(int wins, int price, bool unlocked, string text)
    {
        var (rig, shop) = Shop();
        using var _ = rig;
        var cell = Cell(shop, DecorKinds.Window, 3);
        rig.Host.Do(() =>
        {
            // Wins are compared with the record's price and are not spent. Refresh does the
            // unlocking itself, so no buy is called: 5 of 5 opens the record, 4 of 5 does not.
            rig.User.totalWin = wins;
            cell.windowsData!._unlockPrice = price;
            cell.Refresh();
        });
        Assert.Equal(unlocked, cell.windowsData!.isUnlocked);
        Assert.Equal(text, rig.Host.Do(() => cell.txtStar!.text));
        Assert.Equal(unlocked, Set(rig, cell.btnEquipe));
        // The gold button was set before the unlock in the same fill: it goes at the next.
        Assert.True(Set(rig, cell.btnGold));
    }

    [Fact]
    public void The_no_decor_entry_shows_its_own_picture_and_an_ad_record_is_free_for_its_video()
    {
        var (rig, shop) = Shop();
        using var _ = rig;
        var none = Cell(shop, 5, 0);
        Assert.Same(ContentRegistry.Sprites.Get("decor/none"), rig.Host.Do(() => none.imgMain!.sprite));
        // This entry has a fixed size of its own, not one scaled from the native picture.
        Assert.Equal(new Vector2(60, 90), rig.Host.Do(() => none.imgMain!.rectTransform.sizeDelta));
        var cell = Cell(shop, DecorKinds.Window, 3);
        // The cell was found by index 3, so the index may only change after the lookup. The 7
        // shows that the placement name is made from the record's current index: unlock_wall_7.
        rig.Host.Do(() =>
        {
            cell.windowsData!._unlockType = UnlockType.Ads;
            cell.windowsData.index = 7;
            cell.Refresh();
        });
        Assert.Equal("FREE", rig.Host.Do(() => cell.txtAds!.text));
        Assert.True(Set(rig, cell.btnAds));
        rig.Host.Do(cell.Ins_OnBuy);
        Assert.Equal("unlock_wall_7", Assert.Single(rig.Rewarded).Placement);
        // A failed video leaves the record locked and the cell usable: the next buy sends a second
        // request, which is why the success answers request 1 and not 0.
        rig.Answer(0, AdEvent.ShowFailed);
        Assert.False(cell.windowsData!.isUnlocked);
        rig.Host.Do(cell.Ins_OnBuy);
        rig.Answer(1, AdEvent.ShowSuccess);
        Assert.True(cell.windowsData.isUnlocked);
    }

    [Fact]
    public void Pictures_scale_by_their_kind_s_factor()
    {
        var native = new Vector2(128, 128);
        // The native picture is square, so the width alone stands for the size.
        var sizes = Enumerable.Range(0, DecorKinds.Count).Select(k => UISkinChild.PictureSize(native, k).X).ToArray();
        var factors = new[] { 0.4f, 0.09f, 0.04f, 0.09f, 0.075f, 0.09f, 0.14f, 0.14f };
        // Below the cell's limit the sizes keep the factors' ratios (window to floor, carpet to chair).
        Assert.Equal(factors[1] / factors[2], sizes[1] / sizes[2], 3);
        Assert.Equal(factors[4] / factors[5], sizes[4] / sizes[5], 3);
        Assert.All(sizes, s => Assert.InRange(s, 1f, UISkinChild.MaxPicture));
    }

    [Fact]
    public void Equip_chooses_the_record_for_its_kind_shows_it_in_the_room_and_saves()
    {
        var (rig, shop) = Shop(1000);
        using var _ = rig;
        // The room is built before the equip so that it is there to change its picture when the
        // choice is made.
        var room = rig.Host.Do(RoomView.Build);
        rig.Host.Step(2);
        var cell = Cell(shop, DecorKinds.Window, 1);
        var equipped = rig.Hear(EventID.OnEquipeDecor);
        rig.Host.Do(cell.Ins_OnBuy);
        // The buy saves as well, so its save is forgotten here and the next Saved check belongs to
        // the equip.
        rig.ForgetSave();
        rig.Host.Do(cell.Ins_OnEquipe);
        Assert.Equal(new object?[] { DecorKinds.Window }, equipped);
        Assert.True(rig.Saved);
        var windows = rig.Host.Do(() => DataManager.RoomCatalogues!.Windows.list.Select(w => w.isSelected).ToArray());
        // Just one window may be selected: choosing index 1 must leave the other three off. Its
        // picture is decor/Windows/2, one above the index.
        Assert.Equal(new[] { false, true, false, false }, windows);
        Assert.Same(ContentRegistry.Sprites.Get("decor/Windows/2"), rig.Host.Do(() => room.windowsImg!.sprite));
        Assert.True(rig.User.isDecorByeOnce[DecorKinds.Window]);
    }

    [Fact]
    public void Quit_goes_idle_from_the_shop_and_otherwise_tells_the_room_and_back_keeps_the_state()
    {
        var (rig, shop) = Shop();
        using var _ = rig;
        var quits = rig.Hear(EventID.OnQuitShop);
        var resets = rig.Hear(EventID.OnResetCamView);
        // The game is not in the InShop state yet, so this quit posts OnQuitShop. The later one,
        // made from InShop, goes to Idle instead and posts nothing, so the count is still one at
        // the end.
        rig.Host.Do(shop.Ins_QuitShop);
        Assert.Single(quits);
        rig.Host.Do(() => GameStateManager.InShop());
        // The number sent with the event is the page to open: 2 shows the third page and hides the
        // other seven.
        rig.Host.Do(() => EventDispatcher.Instance!.PostEvent((int)EventID.OnSelectDecorShopFeature, 2));
        Assert.True(rig.Host.StepUntil(() => shop.GetComponent<UIAnimation>()!.Status == UIAnimStatus.IsShow, 120), "shop never showed");
        Assert.Equal(new[] { false, false, true, false, false, false, false, false }, rig.Host.Do(() => shop.shopScrollView.Select(p => p.activeSelf).ToArray()));
        rig.Press(shop.btnBack);
        Assert.Single(resets);
        Assert.Equal(GameState.InShop, rig.Host.Do(() => GameStateManager.CurrentState));
        rig.Host.Do(shop.Ins_QuitShop);
        Assert.Equal(GameState.Idle, rig.Host.Do(() => GameStateManager.CurrentState));
        Assert.Single(quits);
    }

    [Fact]
    public void Coins_for_a_video_offline_only_log_an_error()
    {
        var (rig, shop) = Shop();
        using var _ = rig;
        using var log = new LogCapture();
        rig.Host.Do(() =>
        {
            // The connection check is a delegate that can be replaced, so the test goes offline
            // without depending on the machine's network.
            shop.IsConnected = () => false;
            shop.OnCoinsForVideo(shop.transform);
        });
        Assert.True(log.Contains("?? Error ??", Engine.Diagnostics.LogLevel.Error));
    }
}

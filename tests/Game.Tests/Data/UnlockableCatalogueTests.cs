/*
 * Tests the unlockable catalogues: which item is current, how items are unlocked, priced and
 * reset, and how their state passes through a save. Most tests build a small catalogue in memory,
 * change it through its own methods and compare flags item by item. Affordability and play-count
 * unlocking read the static ItemExtend.Wallet, which tests replace and Dispose sets to an empty
 * wallet. The later tests use the full room set, including a trip through a file, and the exercise
 * list, which has its own growth and unlock rules.
 */
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Authoring;
using HordeSquad.Game.Data.Unlockables;
using HordeSquad.Game.Tests.Core.Support;

namespace HordeSquad.Game.Tests.Data;

public sealed class UnlockableCatalogueTests : IDisposable
{
    private readonly LogCapture log = new();

    public void Dispose()
    {
        ItemExtend.Wallet = new EmptyWallet();
        log.Dispose();
    }

    private sealed class Wallet : IUnlockWallet
    {
        public long Coins { get; set; }
        public long Diamonds { get; set; }
        public int Level { get; set; }
        public long TotalPlay { get; set; }
    }

    /// <summary>
    /// Builds items c0, c1 and so on; each listed position is both selected and unlocked, so
    /// several can start selected at once.
    /// </summary>
    private static CarpetsAsset Carpets(int count, params int[] selectedAndUnlocked)
    {
        var asset = new CarpetsAsset();
        for (var k = 0; k < count; k++)
            asset.list.Add(new CarpetData { id = "c" + k, name = "Carpet " + k, index = k, isSelected = selectedAndUnlocked.Contains(k), isUnlocked = selectedAndUnlocked.Contains(k) });
        return asset;
    }

    [Fact]
    public void Current_falls_back_to_the_first_item_and_prefers_the_last_chosen()
    {
        var none = Carpets(3);
        // Reading Current is not passive: with nothing selected it picks the first item and marks
        // it unlocked and selected. An empty catalogue gives null instead.
        Assert.Same(none.list[0], none.Current);
        Assert.True(none.list[0].isUnlocked && none.list[0].isSelected);
        Assert.Null(new CarpetsAsset().Current);
        // Items 0 and 2 both start selected, and the later one wins.
        var two = Carpets(3, 0, 2);
        Assert.Same(two.list[2], two.Current);
        // A choice made before the current one was ever read still clears the old one.
        var unread = Carpets(3, 0);
        unread.list[1].isUnlocked = true;
        unread.Current = unread.list[1];
        Assert.Equal(new[] { false, true, false }, unread.list.Select(i => i.isSelected));
    }

    [Fact]
    public void Setting_current_moves_the_selection_and_tells_only_that_item_types_listeners()
    {
        var asset = Carpets(3, 0);
        var heard = new List<string?>();
        var lampsHeard = 0;
        // Records the chosen id and the number of unlocked items, so one string checks both
        // arguments of the event.
        DataChangedDelegate<CarpetData> onCarpet = (c, unlocked) => heard.Add(c?.id + ":" + unlocked!.Count);
        DataChangedDelegate<LampData> onLamp = (_, _) => lampsHeard++;
        CarpetsAsset.OnChanged += onCarpet;
        LampsAsset.OnChanged += onLamp;
        try
        {
            _ = asset.Current;
            asset.list[1].isUnlocked = true;
            asset.Current = asset.list[1];
            asset.Current = asset.list[1];
            // Only one entry is expected: neither reading Current nor setting the same item again
            // raises the event. The count is 2 because items 0 and 1 are unlocked by then.
            Assert.Equal(new[] { "c1:2" }, heard);
            Assert.False(asset.list[0].isSelected);
            Assert.True(asset.list[1].isSelected);
            Assert.Equal(0, lampsHeard);
        }
        finally
        {
            CarpetsAsset.OnChanged -= onCarpet;
            LampsAsset.OnChanged -= onLamp;
        }
    }

    [Fact]
    public void UnlockAll_flips_between_all_and_only_the_first_and_reset_keeps_the_first()
    {
        var asset = Carpets(3, 1);
        // Only item 1 is unlocked at first, so this call unlocks the rest. With everything
        // unlocked, the next call leaves just the first item, not the earlier state.
        asset.UnlockAll();
        Assert.All(asset.list, i => Assert.True(i.isUnlocked));
        asset.UnlockAll();
        Assert.Equal(new[] { true, false, false }, asset.list.Select(i => i.isUnlocked));
        var four = Carpets(4, 0, 1, 2, 3);
        four.list[2].count = 5;
        // Reset leaves the first item unlocked but clears every selection, the first one's
        // included, and sets counts to zero.
        four.ResetData();
        Assert.Equal(new[] { true, false, false, false }, four.list.Select(i => i.isUnlocked));
        Assert.All(four.list, i => Assert.False(i.isSelected));
        Assert.Equal(0, four.list[2].count);
    }

    [Fact]
    public void The_decor_builder_prices_by_position_and_play_count_unlocks_without_taking_back()
    {
        var asset = new ChairsAsset
        {
            allThumbsTier1 = new[] { new NamedRef("Chair 1", "p1"), new NamedRef("Chair 2", "p2"), new NamedRef("Chair 3", "p3") },
            allPrefabs = new() { new NamedRef("Chair 2 Room", "room2"), new NamedRef("Sofa", "sofa") },
        };
        asset.ConfigAllCharacters();
        // The price is 100 times the one-based position: 100, 200, 300.
        Assert.Equal(new[] { 100, 200, 300 }, asset.list.Select(i => i._unlockPrice));
        Assert.Equal(new[] { true, false, false }, asset.list.Select(i => i.isUnlocked && i.isSelected));
        // The prefab "Chair 2 Room" is attached to the item "Chair 2", and items without a prefab
        // keep null. "Sofa" fits no thumbnail, so it adds no item and is only logged.
        Assert.Equal(new string?[] { null, "room2", null }, asset.list.Select(i => i.gameObject));
        Assert.Equal(1, log.Count("'Sofa' is not configable"));
        // A new player has played nothing: the free first item must stay owned and chosen.
        ItemExtend.Wallet = new Wallet { TotalPlay = 0 };
        asset.UpdateUnlockPrice();
        Assert.Equal(new[] { true, false, false }, asset.list.Select(i => i.isUnlocked));
        ItemExtend.Wallet = new Wallet { TotalPlay = 250 };
        asset.UpdateUnlockPrice();
        Assert.Equal(new[] { 250, 250, 250 }, asset.list.Select(i => i.unlockPay));
        // A play count of 250 covers the prices 100 and 200 but not 300, while unlockPay records
        // the full 250 on every item, locked or not.
        Assert.Equal(new[] { true, true, false }, asset.list.Select(i => i.isUnlocked));
        Assert.Equal(new[] { "Chair 2", "Chair 3" }, asset.GetNotUnlockedSkin().Select(i => i.name));
        Assert.Empty(new SkinsAsset().GetNotUnlockedSkin());
    }

    /// <summary>
    /// Only coins are put in the wallet. Gold needs at least the price, so 99 fails and 100 passes;
    /// Ads ignores coins; Gem fails even with 1000 coins because Diamonds stays at 0.
    /// </summary>
    [Theory]
    [InlineData(UnlockType.Gold, 100, 99, false)]
    [InlineData(UnlockType.Gold, 100, 100, true)]
    [InlineData(UnlockType.Ads, 100, 0, true)]
    [InlineData(UnlockType.Gem, 1, 1000, false)]
    public void Can_unlock_by_kind_and_coins(UnlockType type, int price, long coins, bool can)
    {
        ItemExtend.Wallet = new Wallet { Coins = coins };
        Assert.Equal(can, new SaveData { unlockType = type, unlockPrice = price }.isCanUnlock);
    }

    [Fact]
    public void Save_projection_and_restore_copy_state_by_id()
    {
        var asset = Carpets(4, 0);
        asset.list[2].unlockPay = 7;
        asset.list[3].isUnlocked = true;
        var saved = asset.itemSaveList;
        // Only items with something to keep are saved: c0 and c3 are unlocked and c2 has a payment
        // of 7, while the untouched c1 is left out.
        Assert.Equal(new[] { "c0", "c2", "c3" }, saved.Select(s => s.id));
        var fresh = Carpets(4, 1, 3);
        // Entries are matched by id, so c2 takes its values wherever it stands in the saved list,
        // and the unknown zz is ignored.
        fresh.ConvertToData(new List<SaveData> { new() { id = "c2", unlockPay = 9, count = 4 }, new() { id = "zz", isUnlocked = true } });
        Assert.Equal((9, 4), (fresh.list[2].unlockPay, fresh.list[2].count));
        // Restoring never clears a flag.
        Assert.True(fresh.list[3].isUnlocked && fresh.list[3].isSelected);
        fresh.list[2].unlockPrice = 200;
        // Items c0 and c2 are still locked; the price of 200 puts c2 over the limit of 150, so
        // only c0 remains.
        Assert.Equal(new[] { "c0" }, fresh.GetNotUnlockedList(150)!.Select(i => i.id));
    }

    [Fact]
    public void Room_purchases_survive_a_save_and_reload()
    {
        using var folder = new DataFolderScope();
        var room = new RoomCatalogues();
        // The item is unlocked before it is made current, and the lamp below is unlocked without
        // being chosen, so the two flags are checked separately after loading.
        room.Skins.list[2].isUnlocked = true;
        room.Skins.Current = room.Skins.list[2];
        room.Lamps.list[3].isUnlocked = true;
        var save = new RoomDecorSave();
        save.Capture(room.Saved);
        FileExtend.SaveData<RoomDecorSave>("RoomDecor", save);

        var loaded = FileExtend.LoadData<RoomDecorSave>("RoomDecor");
        Assert.NotNull(loaded);
        // A second set of catalogues starts from its built-in state, so what differs from that can
        // only have come from the loaded save.
        var next = new RoomCatalogues();
        loaded!.Apply(next.Saved);
        Assert.Same(next.Skins.list[2], next.Skins.Current);
        Assert.Equal(new[] { false, false, true, false }, next.Skins.list.Select(i => i.isSelected));
        // Lamp 0 is unlocked although the test never bought it, because the first item is free. It
        // also stays current, since no other lamp was chosen.
        Assert.Equal(new[] { true, false, false, true }, next.Lamps.list.Select(i => i.isUnlocked));
        Assert.Same(next.Lamps.list[0], next.Lamps.Current);
    }

    [Fact]
    public void The_room_has_every_kind_priced_and_the_concept_groups_them()
    {
        var room = new RoomCatalogues();
        Assert.Equal(9, room.Saved.Count());
        // The lists hold different item types; IEnumerable is covariant, so one loop can check
        // them all through their common base. Eight lists are checked here against the nine that
        // are saved.
        var shops = new IEnumerable<DecorItemData>[] { room.Carpets.list, room.Chairs.list, room.Floors.list, room.Lamps.list, room.Tables.list, room.Windows.list, room.Ceilling.list, room.Skins.list };
        foreach (var shop in shops)
        {
            Assert.Equal(new[] { 100, 200, 300, 400 }, shop.Select(i => i._unlockPrice));
            Assert.All(shop, i => Assert.StartsWith("decor/", i.main, StringComparison.Ordinal));
        }
        Assert.Same(room.Skins, room.Concept.skinsAsset);
        Assert.Same(room.Lamps, room.Concept.lampsAsset);
    }

    [Fact]
    public void Exercises_grow_by_the_scale_and_the_top_level_unlocks_the_next_of_the_kind()
    {
        var ex = new ExercisesAsset { upScale = 2.5f, spritesIconEx = new[] { "icon", "Lunge" } };
        // Dip stands at position 2 of this call, so its factor is 2.5 squared: 6 times 1000 gives
        // the price 6000, 6 times 5 the power 30, and 6.25 times 5 the health 31.25.
        ex.AddAllExercises(new[] { "Push_Up", "Bicep_Curl", "Dip" }, ExerciseType.Arm, 1, 1, 1, 10);
        ex.AddAllExercises(new[] { "Lunge" }, ExerciseType.Leg, 2, 1, 1, 3);
        // Underscores in the given names become spaces, and the second call appends to the list
        // instead of replacing it.
        Assert.Equal(new[] { "Push Up", "Bicep Curl", "Dip", "Lunge" }, ex.list.Select(e => e.name));
        // 2.5^2 = 6.25: price and power use its whole part, health the exact factor.
        Assert.Equal((6000, 30f, 31.25f, 20), (ex.list[2].priceUpgrate, ex.list[2].power, ex.list[2].health, ex.list[2].income));
        // An exercise uses the sprite that bears its name, as Lunge does; the others fall back to
        // "icon".
        Assert.Equal(new[] { "icon", "icon", "icon", "Lunge" }, ex.list.Select(e => e.spIcon));
        // The first exercise of each kind starts unlocked, so both Push Up and Lunge are open.
        Assert.Equal(new[] { true, false, false, true }, ex.list.Select(e => e.isUnlocked));
        var first = ex.list[0];
        // Four upgrades take level 1 to 5 and unlock nothing. The fifth call, made at level 5,
        // opens the next exercise of the kind and makes it current.
        for (var k = 0; k < 4; k++) ex.UpgradeLevel(first);
        Assert.Equal(5, first.level);
        Assert.False(ex.list[1].isUnlocked);
        ex.UpgradeLevel(first);
        Assert.True(ex.list[1].isUnlocked);
        Assert.Same(ex.list[1], ex.Current);
        Assert.Null(ex.GetExerciseByIndex(9));
        Assert.True(ex.GetExerciseByIndex(2)!.isUnlocked);
        // Unlike the decor catalogues, which keep their items on reset, this list is emptied.
        ex.ResetData();
        Assert.Empty(ex.list);
    }
}

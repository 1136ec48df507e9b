/*
 * Checks the weapon, unit and item catalogues, both as shipped and as built from small hand-made
 * inputs. The shipped data is held to structural and balance rules, such as five tiers per weapon
 * and each tier outdoing two units of the one below. The hand-made assets are filled in code and
 * then built with ConfigAll, which parses names or table text and logs what it rejects. LogCapture
 * has to be open before that parsing for the errors to be seen. Tests that create game objects
 * need a HeadlessHost.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Authoring;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Tests.Save;

namespace HordeSquad.Game.Tests.Profile;

/// <summary>
/// Covers the weapon table from its raw text to the built catalogue, with its formulas, bullet
/// lookup and saved levels. Most tests start from a catalogue loaded through Shipped.
/// </summary>
public sealed class WeaponCatalogueTests
{
    private static readonly string tablePath = Path.Combine(AppContext.BaseDirectory, "Resources", "Tables", "WeaponBlueprint.csv");

    private static WeaponDataAsset Shipped() => WeaponDataAsset.LoadShipped()!;

    [Fact]
    public void The_shipped_table_is_17_columns_with_lf_endings_and_every_soldier_weapon_has_tiers_1_to_5()
    {
        // Read as raw bytes so that a stray carriage return is found wherever it sits.
        var bytes = File.ReadAllBytes(tablePath);
        Assert.DoesNotContain((byte)'\r', bytes);
        var lines = File.ReadAllText(tablePath).Split('\n');
        // This also forbids a line feed at the end of the file, which would leave an empty last
        // line with one cell instead of 17.
        Assert.All(lines, l => Assert.Equal(WeaponTable.Columns, l.Split(',').Length));
        using var log = new LogCapture();
        var rows = WeaponTable.Read(File.ReadAllText(tablePath));
        Assert.Empty(log.Lines(LogLevel.Error));
        foreach (var type in Enum.GetValues<WpType>().Where(GameEnumNames.IsSoldierWeapon))
        {
            // Table rows are tied to a weapon type by finding the type's name within the row name,
            // ignoring case. A row named otherwise would be missing from the tier list checked
            // next.
            var mine = rows.Where(r => r.name!.Contains(type.ToString(), StringComparison.OrdinalIgnoreCase)).ToList();
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, mine.Select(r => r.tier).Order());
            Assert.All(mine, r => Assert.Equal(GameEnumNames.AttackClassOf(type), r.atkType));
            Assert.All(mine, r => Assert.Equal(15, r.maxLevel));
        }
    }

    [Fact]
    public void The_built_catalogue_has_one_weapon_per_type_with_five_tier_lists_and_the_shotgun_spread()
    {
        var asset = Shipped();
        Assert.Equal(10, asset.list.Count);
        foreach (var w in asset.list)
        {
            Assert.All(new[] { w.atkBase.Count, w.atkBonus.Count, w.hpBase.Count, w.hpBonus.Count }, n => Assert.Equal(5, n));
            Assert.Equal((15, 5), (w.maxLevel, w.maxTier));
            // At least five, not exactly five: the bow's cluster list below holds ten entries.
            Assert.True(w.clusterNums.Count >= 5 && w.clusterAngle.Count >= 5);
        }
        var shotgun = asset.GetWeaponDatumByType(WpType.Shotgun)!;
        Assert.Equal(new[] { 3, 3, 4, 4, 5 }, shotgun.clusterNums);
        Assert.Equal(new[] { 30f, 30f, 40f, 40f, 45f }, shotgun.clusterAngle);
        Assert.Equal(Enumerable.Repeat(1, 10), asset.GetWeaponDatumByType(WpType.Bow)!.clusterNums);
    }

    [Fact]
    public void The_progression_holds_a_tier_beats_two_below_melee_trades_range_for_hp_and_upgrades_grow_costly()
    {
        var asset = Shipped();
        foreach (var w in asset.list)
        {
            for (var tier = 2; tier <= 5; tier++)
            {
                // Strength of a group ~ its total damage x its total health: one unit against two of the tier below.
                var one = (double)w.GetAtk(tier) * w.GetHp(tier);
                // Two units double both damage and health, so the pair counts four times the lower
                // tier. With the margin of 1.4, one unit needs more than 5.6 times the lower
                // tier's attack x hp.
                var two = (2.0 * w.GetAtk(tier - 1)) * (2.0 * w.GetHp(tier - 1));
                Assert.True(one > 1.4 * two, $"{w.WpType} tier {tier}");
            }
            // The price is the base times the coefficient to the power of the level. Passing six
            // times the base at level 10 takes a coefficient of about 1.2, since 1.2 to the power
            // 10 is about 6.19.
            w.atkLevel = 10;
            Assert.True(w.atkUpgradeCost > 6 * w.costAtkBase, $"{w.WpType} level 10 costs only {w.atkUpgradeCost}");
        }
        var melee = asset.list.Where(w => w.atkType == AttackType.Melee).ToList();
        var ranged = asset.list.Where(w => w.atkType == AttackType.Range).ToList();
        // The weakest melee weapon must have more tier 1 hp than the strongest ranged one, and the
        // next line demands the opposite order for range, so the groups may not overlap.
        Assert.True(melee.Min(w => w.hpBase[0]) > ranged.Max(w => w.hpBase[0]));
        Assert.True(melee.Max(w => w.bulletMoveRange) < ranged.Min(w => w.bulletMoveRange));
    }

    [Fact]
    public void Attack_hp_and_prices_follow_the_level_in_single_precision()
    {
        var w = new WeaponDatum
        {
            atkBase = new() { 100 }, atkBonus = new() { 12.5f }, atkLevel = 3,
            hpBase = new() { 10, 20, 30, 40, 50 }, hpBonus = new() { 1, 1, 1, 1, 2.5f }, hpLevel = 2,
            costAtkBase = 50, coeffAtk = 1.2f, costHpBase = 50, coeffHP = 1.2f,
        };
        // 100 + 3 x 12.5 is 137.5, and the fraction is dropped.
        Assert.Equal(137, w.GetAtk(1));
        // Tiers are clamped to the list: 7 lands on the last of five entries and 0 on the first.
        Assert.Equal(4, w.GetIndexFromTier(7));
        Assert.Equal(0, w.GetIndexFromTier(0));
        // Tier 7 uses the fifth entry: 50 + 2 x 2.5 = 55.
        Assert.Equal(55, w.GetHp(7));
        // 50 x 1.2 x 1.2 = 72. At level 0 the power is 1, so the attack price further down is the
        // plain base of 50.
        Assert.Equal(72, w.HpUpgradeCost);
        w.atkLevel = 0;
        Assert.Equal(50, w.atkUpgradeCost);
        // The maximum level is not set in this datum, so its default applies, and level 15 reaches
        // it.
        w.atkLevel = 15;
        Assert.True(w.IsMaxAtk);
        // 50 x 1.2 to the power 400 is far beyond an int, so the price has to stop at the largest
        // int instead of wrapping.
        w.atkLevel = 400;
        Assert.Equal(int.MaxValue, w.atkUpgradeCost);
    }

    [Fact]
    public void Bullets_by_tier_fall_back_to_the_first_and_the_catalogue_default()
    {
        using var host = new HeadlessHost();
        host.Do(() =>
        {
            var one = new GameObject("bullet_pistol_1");
            var w = new WeaponDatum { WpType = WpType.Pistol, bulletPrefabs = new() { one } };
            Assert.All(new[] { 1, 3, 9 }, t => Assert.Same(one, w.GetBulletByTier(t)));
            var three = new[] { new GameObject("a"), new GameObject("b"), new GameObject("c") };
            w.bulletPrefabs = three.ToList<GameObject?>();
            // A tier past the end falls back to the first bullet, not the nearest one: tier 4 of
            // three gives a, while tier 2 gives b.
            Assert.Same(three[0], w.GetBulletByTier(4));
            Assert.Same(three[1], w.GetBulletByTier(2));
            var fallback = new GameObject("default");
            // Two ways lead to the default: the bow is listed but its bullet is null, and the
            // katana is not in the catalogue at all.
            var asset = new WeaponDataAsset { defaultBullets = fallback, list = { new WeaponDatum { WpType = WpType.Bow, bulletPrefabs = { null } } } };
            Assert.Same(fallback, asset.GetBulletPrefab(WpType.Bow, 1));
            Assert.Same(fallback, asset.GetBulletPrefab(WpType.Katana, 1));
        });
    }

    [Fact]
    public void Save_records_round_trip_and_unknown_types_change_nothing()
    {
        var asset = Shipped();
        asset.UpgradeWeaponAtk(WpType.Bow);
        asset.UpgradeWeaponHp(WpType.Bow);
        // HandMelee has no entry in the catalogue, so this call changes nothing and the save still
        // holds 10 records.
        asset.UpgradeWeaponHp(WpType.HandMelee);
        var saved = asset.GetSaveData();
        Assert.Equal(10, saved.Count);
        var other = Shipped();
        // The added record names a type the catalogue lacks. Loading must pass over it and still
        // apply the bow's levels.
        other.ConVertSaveData(saved.Append(new WeaponSaveData { WpType = WpType.ChemicalThrow, atkLevel = 9 }).ToList());
        Assert.Equal((1, 1), (other.GetWeaponDatumByType(WpType.Bow)!.atkLevel, other.GetWeaponDatumByType(WpType.Bow)!.hpLevel));
        other.ResetData();
        // A reset clears both levels but keeps the top tier, which belongs to the table and not to
        // the player's progress.
        Assert.All(other.list, w => Assert.Equal((0, 0, 5), (w.atkLevel, w.hpLevel, w.maxTier)));
    }

    [Fact]
    public void Table_lines_sort_by_tier_bad_cells_keep_the_line_and_a_final_line_feed_is_reported()
    {
        const string header = "id,name,atkType,tier,atkSpeed,atkBaseDamage,atkBonusPerLv,hpBase,hpBonusPerLv,maxLevel,dps,atkCostBase,atkCoeff,hpCostBase,hpCoeff,bulletSpeed,bulletMoveRange";
        // The lines are out of tier order and mix letter cases, the last one has an invalid attack
        // type, and the text ends in a line feed. Each of these feeds one of the checks below.
        var text = header + "\n" +
                   "p3,Pistol 3,Range,3,1,30,1,300,1,15,1,10,1.1,10,1.1,5,5\n" +
                   "p1,pistol 1,range,1,1,10,1,100,1,15,1,10,1.1,10,1.1,5,5\n" +
                   "p2,PISTOL 2,Range,2,1,20,1,200,1,15,1,10,1.1,10,1.1,5,5\n" +
                   "bad,Bow x,Ranged,1,1,10,1,100,1,15,1,10,1.1,10,1.1,5,5\n";
        using var log = new LogCapture();
        // Pistol is the one thumbnail listed, so the catalogue builds a weapon for it and the
        // three pistol lines end up in the first entry.
        var asset = new WeaponDataAsset { blueprintData = text, allThumbs = { "Pistol" } };
        asset.ConfigAll();
        // The values follow the tiers 1, 2, 3 and not the order of the lines, which began with
        // tier 3.
        Assert.Equal(new[] { 10, 20, 30 }, asset.list[0].atkBase);
        // The bow line is kept despite its bad cell, while the empty piece after the last line
        // feed is not.
        Assert.Equal(4, asset.blueprints.Count);
        Assert.Equal(new[] { "wp blueprint Bow x has wrong format: 'Ranged' is not a AttackType name", "Data line 5 is empty or wrong format" }, log.Lines(LogLevel.Error));
    }
}

/// <summary>
/// Covers the unit definitions built from model names and the item definitions built from picture
/// names. xUnit makes a new instance per test, so each one gets its own host and unit asset.
/// </summary>
public sealed class UnitAndItemCatalogueTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MergetUnitDefinitionAsset units = MergetUnitDefinitionAsset.CreateShipped();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_attack_class_and_tier_has_definitions_and_every_weapon_tiers_1_to_5()
    {
        Assert.Equal(50, units.list.Count);
        foreach (var type in Enum.GetValues<WpType>().Where(GameEnumNames.IsSoldierWeapon))
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, units.GetGroupByType(type).Select(d => d.tier));
        // Two attack classes with five tiers of five definitions account for all 50, so a class
        // has five weapons to draw from at each tier.
        foreach (var atk in Enum.GetValues<AttackType>())
            for (var tier = 1; tier <= 5; tier++) Assert.Equal(5, units.list.Count(d => d.atkType == atk && d.tier == tier));
        Assert.DoesNotContain(units.list, d => !GameEnumNames.IsSoldierWeapon(d.wpType));
    }

    [Fact]
    public void Model_names_give_type_tier_display_name_and_ui_model()
    {
        var samurai = units.GetDefinition(WpType.Katana, 3)!;
        // The model name splits at the hyphens into type, tier and display name. Underscores in
        // the last part become spaces, and the UI model is the whole name in lower case behind
        // "ui_".
        Assert.Equal(("Red Samurai", AttackType.Melee, "Katana-3-Red_Samurai", "ui_katana-3-red_samurai"), (samurai.name, samurai.atkType, samurai.model, samurai.uiModel));
        // Asking for the tier after 0 gives tier 1, so 0 serves as the state before the first
        // tier.
        Assert.Same(units.GetDefinition(WpType.Pistol, 1), units.GetNextTierFixedType(WpType.Pistol, 0));
        Assert.Equal(5, units.GetMaxTierOfType(WpType.Trident)!.tier);
        // A type without definitions, or a tier outside 1 to 5, gives null and not a nearby match,
        // so callers have to check the result.
        Assert.Null(units.GetMaxTierOfType(WpType.HandMelee));
        Assert.Null(units.GetRandomWithTypeAndTier(AttackType.Range, 6));
        Assert.Null(units.GetRandomByTier(0));
    }

    [Fact]
    public void Malformed_model_names_are_skipped_with_their_error()
    {
        using var log = new LogCapture();
        // In turn: a missing part, an unknown weapon, a tier that is not a number, and a valid
        // name in lower case. Only the last gives a definition, and the errors count positions
        // from 0.
        var asset = new MergetUnitDefinitionAsset { allModels = { "Bow-1", "Laser-1-X", "Bow-x-Y", "bow-2-Long_Bow" } };
        asset.ConfigAll();
        Assert.Equal(new[] { (WpType.Bow, 2) }, asset.list.Select(d => (d.wpType, d.tier)));
        var errors = log.Lines(LogLevel.Error).ToArray();
        Assert.Equal("Character Model no.0 - [Bow-1]: name wrong format", errors[0]);
        Assert.StartsWith("Character Model no.1 Parse data error: ", errors[1]);
        Assert.StartsWith("Character Model no.2 Parse data error: ", errors[2]);
    }

    /// <summary>
    /// The index is tier - 1 wrapped over five frames, so tier 6 starts again at 0. Tier 0 gives
    /// -1, which has to wrap up to 4; a plain remainder would stay negative and fall outside the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(6, 0)]
    [InlineData(0, 4)]
    public void Frames_cycle_by_tier(int tier, int index) => Assert.Equal(index, MergetUnitDefinitionAsset.CycleIndex(tier, 5));

    [Fact]
    public void A_draw_over_four_matching_definitions_picks_each_about_a_quarter_of_the_time()
    {
        // A to D are the ranged tier 1 models. E is melee and F is tier 2, so either of them being
        // drawn would mean a filter has failed.
        var asset = new MergetUnitDefinitionAsset { allModels = { "Pistol-1-A", "Bow-1-B", "Shotgun-1-C", "Gatling-1-D", "Katana-1-E", "Bow-2-F" } };
        asset.ConfigAll();
        // The fixed seed makes the draws the same on each run, so the range check below cannot
        // fail by chance.
        Engine.Platform.GameRandom.Reset(7);
        var counts = Enumerable.Range(0, 4000).Select(_ => asset.GetRandomWithTypeAndTier(AttackType.Range, 1)!.name).GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new[] { "A", "B", "C", "D" }, counts.Keys.Order());
        // 4000 draws over four names average 1000 each, and the range allows 120 either way.
        Assert.All(counts.Values, c => Assert.InRange(c, 880, 1120));
    }

    [Fact]
    public void Every_item_type_has_a_picture_and_an_icon_and_none_has_no_definition()
    {
        var items = ItemsDefinitionAsset.CreateShipped();
        foreach (var type in Enum.GetValues<eItemType>().Where(t => t != eItemType.None))
        {
            var d = items.GetDefinition(type)!;
            Assert.NotNull(d.thumb);
            Assert.NotNull(d.uiIcon);
        }
        Assert.Null(items.GetDefinition(eItemType.None));
    }

    [Fact]
    public void Item_icons_match_by_exact_name_while_types_ignore_case()
    {
        var sprite = Game.Content.ContentRegistry.Sprites.Placeholder;
        // The thumbnail's name decides the item type and is parsed without regard to case, so
        // pinDo is accepted. The icon is looked up by that exact name, and PinDo differs in its
        // first letter, so the item is left without an icon.
        var asset = new ItemsDefinitionAsset { allThumbs = { sprite }, thumbNames = { "pinDo" }, allIcons = { sprite }, iconNames = { "PinDo" } };
        asset.ConfigAll();
        Assert.Equal(eItemType.PinDo, asset.list.Single().type);
        Assert.Null(asset.list.Single().uiIcon);
    }
}

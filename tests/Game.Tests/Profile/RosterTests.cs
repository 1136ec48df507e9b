/*
 * Pins down how the team roster creates, sorts, pairs, upgrades and removes units, and which
 * events each change raises in which order. The constructor loads a profile and subscribes to the
 * roster's static events, turning each into a short text such as "changed:4" in the heard list,
 * which tests compare as a whole. The tests work on their own roster object, filled by hand
 * through Unit, while the id counter belongs to the loaded profile.
 */
using System.Text.RegularExpressions;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Data.Roster;

namespace HordeSquad.Game.Tests.Profile;

public sealed class RosterTests : IDisposable
{
    private readonly ProfileRig rig = new();
    private readonly List<string> heard = new();
    private readonly TeamFormationDataAsset roster = new();

    public RosterTests()
    {
        rig.Load();
        rig.Host.Do(() =>
        {
            // The first run's starter unit took id 1; these tests count from a clean profile.
            DataManager.UserData!.unitGenCount = 0;
            TeamFormationDataAsset.OnChanged += l => heard.Add($"changed:{l.Count}");
            TeamFormationDataAsset.OnFormationChanged += l => heard.Add($"formation:{l.Count}");
            TeamFormationDataAsset.NewUnitGenerated += u => heard.Add($"new:{u.tier}");
            TeamFormationDataAsset.UnitDeleted += u => heard.Add($"deleted:{u.id}");
            TeamFormationDataAsset.UnitUpgraded += u => heard.Add($"upgraded:{u.id}");
        });
    }

    public void Dispose() => rig.Dispose();

    private static UnitDefinition Def(WpType type, int tier) => new() { wpType = type, tier = tier, atkType = GameEnumNames.AttackClassOf(type) };

    private static UnitDatum Unit(string id, WpType type, int tier, int tile, bool inFormation = true) =>
        new() { id = id, wpType = type, tier = tier, formationIndex = tile, inForation = inFormation, atkType = GameEnumNames.AttackClassOf(type) };

    [Fact]
    public void Generating_appends_a_formation_unit_on_the_lowest_free_tile_and_raises_three_events()
    {
        // Tiles 0, 1 and 3 are taken, so the new unit must fill the gap at 2 rather than go to 4.
        roster.allUnits.AddRange(new[] { Unit("a", WpType.Bow, 1, 0), Unit("b", WpType.Bow, 1, 1), Unit("c", WpType.Bow, 1, 3) });
        var unit = rig.Host.Do(() => roster.GenerateNewUnit(Def(WpType.Katana, 2)))!;
        Assert.Equal((2, true, -1, AttackType.Melee), (unit.formationIndex, unit.inForation, unit.newIndex, unit.atkType));
        // Both 4s count units after the addition, while the 2 is the new unit's tier.
        Assert.Equal(new[] { "changed:4", "new:2", "formation:4" }, heard);
    }

    [Fact]
    public void Ids_count_the_units_ever_generated_and_carry_32_hex_digits()
    {
        UnitDatum? last = null;
        rig.Host.Do(() => { for (var i = 0; i < 5; i++) last = roster.GenerateNewUnit(Def(WpType.Pistol, 1)); });
        // The number before the underscore is the profile's counter after it was raised for this
        // unit, so the fifth id starts with 5_.
        Assert.Matches(new Regex("^5_[0-9a-f]{32}$"), last!.id);
        Assert.Equal(5u, rig.Host.Do(() => DataManager.UserData!.unitGenCount));
        Assert.Equal(5, roster.allUnits.Select(u => u.id).Distinct().Count());
    }

    [Fact]
    public void A_full_roster_generates_nothing_and_leaves_the_counter_alone()
    {
        // Ten units use up the ten team slots a new profile starts with, although higher tiles are
        // free; a refusal must not raise the counter.
        for (var i = 0; i < 10; i++) roster.allUnits.Add(Unit("u" + i, WpType.Bow, 1, i));
        rig.Host.Do(() =>
        {
            Assert.False(roster.HasEmptySlot());
            Assert.Null(roster.GenerateNewUnit(Def(WpType.Pistol, 1)));
            Assert.Equal(0u, DataManager.UserData!.unitGenCount);
        });
        Assert.Equal(10, roster.allUnits.Count);
        Assert.Empty(heard);
    }

    [Fact]
    public void Every_tile_taken_gives_no_new_tile()
    {
        // Fills tiles 0 to 19 directly, past the slot limit, so the search for a free tile has
        // nothing left and gives -1.
        for (var i = 0; i < 20; i++) roster.allUnits.Add(Unit("u" + i, WpType.Bow, 1, i));
        Assert.Equal(-1, rig.Host.Do(() => roster.GetNewUnitIndex()));
    }

    [Fact]
    public void Sorting_orders_by_tier_then_weapon_descending_stably_and_sets_new_tiles()
    {
        var bowA = Unit("bowA", WpType.Bow, 2, 5);
        var pistol = Unit("pistol", WpType.Pistol, 3, 6);
        var katana = Unit("katana", WpType.Katana, 2, 7);
        var bowB = Unit("bowB", WpType.Bow, 2, 8);
        roster.allUnits.AddRange(new[] { bowA, pistol, katana, bowB });
        var before = roster.allUnits;
        roster.AutoSortByTierAndType();
        Assert.NotSame(before, roster.allUnits);
        // Tier 3 comes first; within tier 2 the katana ranks above the bows, and bowA stays ahead
        // of bowB because equal units keep their order.
        Assert.Equal(new[] { pistol, katana, bowA, bowB }, roster.allUnits);
        Assert.Equal(new[] { 0, 1, 2, 3 }, roster.allUnits.Select(u => u.newIndex));
        // The current tiles stay as they were; the sorted place waits in newIndex until
        // UpdateIndex is called.
        Assert.Equal(new[] { 6, 7, 5, 8 }, roster.allUnits.Select(u => u.formationIndex));
        pistol.UpdateIndex();
        Assert.Equal((0, -1), (pistol.formationIndex, pistol.newIndex));
        // A second call copies the -1 left by the first and takes the unit off its tile, so one
        // sort calls for one UpdateIndex per unit.
        pistol.UpdateIndex();
        Assert.Equal(-1, pistol.formationIndex);
    }

    [Fact]
    public void Merge_pairs_are_disjoint_equal_units_taken_by_ascending_tile()
    {
        Assert.Empty(roster.GetMergePairs());
        var c = Unit("c", WpType.Bow, 1, 2);
        var a = Unit("a", WpType.Bow, 1, 0);
        var b = Unit("b", WpType.Bow, 1, 1);
        var x = Unit("x", WpType.Knife, 3, 4);
        var y = Unit("y", WpType.Knife, 3, 3);
        roster.allUnits.AddRange(new[] { c, a, b, x, y });
        var pairs = roster.GetMergePairs();
        // The unit on the lower tile is the key. Of three equal bows, a on tile 0 is paired with
        // c, which is first in the list and on tile 2, so b on tile 1 stays single.
        Assert.Equal(new[] { (a, c), (y, x) }, pairs.Select(p => (p.Key, p.Value)));
    }

    [Fact]
    public void Upgrading_a_formation_unit_raises_deleted_upgraded_then_formation()
    {
        var keep = Unit("keep", WpType.Bow, 1, 0);
        var gone = Unit("gone", WpType.Bow, 1, 1);
        var other = Unit("other", WpType.Pistol, 1, 2, inFormation: false);
        var spare = Unit("spare", WpType.Pistol, 1, 3, inFormation: false);
        roster.allUnits.AddRange(new[] { keep, gone, other, spare });
        var result = rig.Host.Do(() => roster.UpgradeUnit(keep, gone, WpType.Shotgun, 2));
        Assert.Same(keep, result);
        Assert.Equal((WpType.Shotgun, 2, AttackType.Range, 0), (keep.wpType, keep.tier, keep.atkType, keep.formationIndex));
        // The kept unit is changed in place on its own tile, and formation:1 counts it alone,
        // since gone is removed and the pistols are outside the formation. No changed event is
        // raised.
        Assert.Equal(new[] { "deleted:gone", "upgraded:keep", "formation:1" }, heard);
        heard.Clear();
        rig.Host.Do(() => roster.UpgradeUnit(other, spare, WpType.Bow, 2));
        Assert.Equal(new[] { "deleted:spare", "upgraded:other" }, heard);
    }

    [Fact]
    public void Removing_raises_its_events_even_for_a_unit_not_in_the_roster()
    {
        var unit = Unit("a", WpType.Bow, 1, 0);
        roster.allUnits.Add(unit);
        rig.Host.Do(() => roster.RemoveUnit(unit));
        rig.Host.Do(() => roster.RemoveUnit(Unit("stranger", WpType.Bow, 1, 4, inFormation: false)));
        // The stranger still raises deleted and changed, but no formation event, because it is not
        // flagged as in the formation.
        Assert.Equal(new[] { "deleted:a", "changed:0", "formation:0", "deleted:stranger", "changed:0" }, heard);
    }

    [Fact]
    public void Formation_changes_go_by_id_and_always_announce()
    {
        var unit = Unit("a", WpType.Bow, 1, 0, inFormation: false);
        roster.allUnits.Add(unit);
        rig.Host.Do(() =>
        {
            roster.AddToFormation(new UnitDatum { id = "a" });
            // No unit has this id, yet the event is raised, with the count still at 1.
            roster.AddToFormation(new UnitDatum { id = "nobody" });
            roster.RemoveFromFormation(new UnitDatum { id = "a" });
        });
        Assert.False(unit.inForation);
        Assert.Equal(new[] { "formation:1", "formation:1", "formation:0" }, heard);
        roster.SetNewFormationIndex(new UnitDatum { id = "a" }, 7);
        Assert.Equal(7, unit.formationIndex);
        // The unit was taken out of the formation above, but the lookup by tile still finds it.
        Assert.Same(unit, roster.GetUnitByFormationIndex(7));
    }

    [Fact]
    public void Formation_units_are_those_flagged_and_on_a_tile()
    {
        roster.allUnits.AddRange(new[] { Unit("a", WpType.Bow, 1, 0), Unit("b", WpType.Bow, 1, -1), Unit("c", WpType.Bow, 1, 2, inFormation: false) });
        Assert.Equal(new[] { "a" }, roster.FormationUnits.Select(u => u.id));
        // FormationUnits drops b for its tile and c for its flag, whereas formationIndex lists the
        // tiles of all three in roster order.
        Assert.Equal(new[] { 0, -1, 2 }, roster.formationIndex);
    }
}

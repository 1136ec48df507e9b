/*
 * Pins down the rules of GameEnumNames: how names become enumeration values, which attack class a
 * weapon has and which item a mission asks for. The theories list chosen inputs, while the loops
 * walk through the enumerations themselves, so newly added members are checked as well.
 */
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Profile;

public sealed class GameEnumNamesTests
{
    /// <summary>
    /// Enum.TryParse would accept "3", "Shotgun, Bow" and " Shotgun", so these rows keep the
    /// stricter rule: one bare name, in any case.
    /// </summary>
    [Theory]
    [InlineData("Shotgun", true)]
    [InlineData("shotgun", true)]
    [InlineData("SHOTGUN", true)]
    [InlineData("sHoTgUn", true)]
    [InlineData("Shotgun2", false)]
    [InlineData("3", false)]
    [InlineData("Shotgun, Bow", false)]
    [InlineData(" Shotgun", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Weapon_names_parse_in_any_case_and_nothing_else_parses(string? text, bool parses)
    {
        Assert.Equal(parses, GameEnumNames.TryParse<WpType>(text, out var type));
        if (parses) Assert.Equal(WpType.Shotgun, type);
    }

    [Fact]
    public void Every_name_of_every_shared_enumeration_reads_back_in_lower_case()
    {
        Check<WpType>(); Check<AttackType>(); Check<MonsterType>(); Check<EnemyAtkType>();
        Check<eMissionType>(); Check<eItemType>(); Check<UnlockType>();

        static void Check<T>() where T : struct, Enum
        {
            // Lower-casing is culture-independent, so the result does not change with the
            // machine's language. Two names that differ only in case would fail here.
            foreach (var value in Enum.GetValues<T>()) Assert.Equal(value, GameEnumNames.Parse<T>(value.ToString().ToLowerInvariant()));
        }
    }

    [Fact]
    public void Parse_of_a_wrong_name_names_the_text_and_the_type()
    {
        var e = Assert.Throws<FormatException>(() => GameEnumNames.Parse<eItemType>("PinDo1"));
        Assert.Contains("'PinDo1'", e.Message);
        Assert.Contains("eItemType", e.Message);
    }

    [Fact]
    public void Weapon_types_below_six_are_ranged_and_the_rest_melee()
    {
        // The numeric value decides the class, so renumbering or inserting a member can move a
        // weapon across the border at 6. Types that are not soldier weapons are left out.
        foreach (var type in Enum.GetValues<WpType>().Where(GameEnumNames.IsSoldierWeapon))
            Assert.Equal((int)type < 6 ? AttackType.Range : AttackType.Melee, GameEnumNames.AttackClassOf(type));
        Assert.Equal(AttackType.Range, GameEnumNames.AttackClassOf(WpType.Gatling));
        Assert.Equal(AttackType.Melee, GameEnumNames.AttackClassOf(WpType.BoxingGloves));
        Assert.False(GameEnumNames.IsSoldierWeapon(WpType.HandMelee));
        Assert.False(GameEnumNames.IsSoldierWeapon(WpType.ChemicalThrow));
    }

    /// <summary>
    /// Missions without an item to collect give None.
    /// </summary>
    [Theory]
    [InlineData(eMissionType.KillEnemy, eItemType.None)]
    [InlineData(eMissionType.TimeAlive, eItemType.None)]
    [InlineData(eMissionType.SaveHostage, eItemType.None)]
    [InlineData(eMissionType.HomDan, eItemType.HomDan)]
    [InlineData(eMissionType.EnergyBlue, eItemType.EnergyBlue)]
    [InlineData(eMissionType.TheTu, eItemType.TheTu)]
    public void Item_missions_map_to_the_item_of_the_same_name(eMissionType mission, eItemType item) =>
        Assert.Equal(item, GameEnumNames.ItemOf(mission));
}

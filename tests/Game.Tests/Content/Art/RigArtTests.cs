/*
 * Checks that the rig layouts and the painted art agree: the parts a soldier or monster layout
 * names must exist as sprites, the soldier's arm must have opaque pixels where the weapon is
 * attached, and boss art must outgrow minion art. Sprites come from the shared ArtLibraryFixture
 * library, and the soldier tests run once per weapon type.
 */
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Tests.Content.Art;

// Touches no process-wide state: runs beside the shared queue.
[Collection(nameof(RigArtTests))]
public class RigArtTests
{
    public static IEnumerable<object[]> WeaponTypes() => ArtNames.WeaponTypes.Select(t => new object[] { t });

    [Theory]
    [MemberData(nameof(WeaponTypes))]
    public void Every_soldier_layout_part_has_a_sprite_and_a_known_parent(string type)
    {
        var layout = SoldierRig.Layout(type);
        var names = layout.Select(p => p.Name).ToHashSet();
        // A null parent marks a root part; any other parent must be named in the same layout, or
        // the part would hang on nothing.
        Assert.All(layout, p => Assert.True(p.Parent is null || names.Contains(p.Parent), $"{p.Name} hangs on {p.Parent}"));
        // The layout lists the same parts for every tier, but aura art is required only from tier
        // 4, so lower tiers skip it.
        for (var tier = 1; tier <= ArtNames.Tiers; tier++)
            foreach (var part in layout.Where(p => p.Name != "aura" || tier >= 4))
                Assert.True(ArtLibraryFixture.Library.Contains(ArtNames.UnitPart(type, tier, part.Name)), $"{type} {tier} lacks {part.Name}");
    }

    [Theory]
    [MemberData(nameof(WeaponTypes))]
    public void The_front_hand_is_painted_where_the_weapon_hangs(string type)
    {
        // The rig puts the weapon's grip at HandOffset on the arm; the arm art must have its hand (or glove cuff) there.
        var arm = ArtLibraryFixture.Library.Get(ArtNames.UnitPart(type, 1, "arm_front"));
        var pivotX = arm.pivot.X * arm.rect.width;
        // The pivot's Y is a fraction counted from the bottom while pixel rows are counted from
        // the top, hence the flip: a pivot of 0.75 on a 40 pixel rect gives row 10.
        var pivotY = (1 - arm.pivot.Y) * arm.rect.height;
        var handX = (int)(pivotX + SoldierRig.HandOffset.X * ArtSprites.PixelsPerUnit);
        var reach = type == "BoxingGloves" ? 8 : 0; // the glove covers the fist, so the arm ends at the wrist
        Assert.True(arm.texture.GetPixel(handX - reach, (int)pivotY).a > 0.9f, $"no hand at the grip of {type}");
        var weapon = ArtLibraryFixture.Library.Get(ArtNames.UnitPart(type, 1, "weapon"));
        Assert.InRange(weapon.pivot.X, 0f, 1f);
        Assert.InRange(weapon.pivot.Y, 0f, 1f);
    }

    [Fact]
    public void Bosses_are_drawn_larger_than_minions_and_larger_with_each_level()
    {
        var library = ArtLibraryFixture.Library;
        float Height(string type, int level, string part) => library.Get(ArtNames.MonsterPart(type, level, part)).rect.height;
        // Body and attack art are measured apart, since an attack pose can differ in height from
        // the body.
        var biggestMinion = Enumerable.Range(1, ArtNames.MinionLevels).Max(l => Height("Minion", l, "body"));
        var tallestMinionPose = Enumerable.Range(1, ArtNames.MinionLevels).Max(l => Height("Minion", l, "attack"));
        var bosses = Enumerable.Range(1, ArtNames.BossLevels).Select(l => Height("Boss", l, "body")).ToList();

        Assert.True(bosses[0] > biggestMinion * 1.3f);
        Assert.True(Height("Boss", 1, "attack") > tallestMinionPose);
        // Comparing with a sorted copy checks that the height never drops from one level to the
        // next.
        Assert.Equal(bosses.OrderBy(h => h), bosses);
    }

    [Fact]
    public void Monster_layouts_name_only_parts_the_monster_has()
    {
        var library = ArtLibraryFixture.Library;
        // Each look supplies the monster type and level from which the sprite names are built.
        foreach (var look in Enumerable.Range(1, ArtNames.MinionLevels).Select(MonsterLook.Minion)
                     .Concat(Enumerable.Range(1, ArtNames.BossLevels).Select(MonsterLook.Boss)))
            foreach (var part in MonsterRig.Layout(look))
                Assert.True(library.Contains(ArtNames.MonsterPart(look.MonsterType, look.Level, part.Name)), $"{look.MonsterType} {look.Level} lacks {part.Name}");
    }
}

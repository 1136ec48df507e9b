/*
 * Guards two properties of the painted art: a name gives identical pixels every time, and the
 * tiers of a unit can be told apart. The first check paints a sample of names in two separate
 * libraries and compares geometry and pixels. The second compares every pair of tier thumbnails of
 * one unit within a single library.
 */
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Tests.Content.Art;

// Touches no process-wide state: runs beside the shared queue.
[Collection(nameof(ArtDeterminismTests))]
public class ArtDeterminismTests
{
    // One name from every maker, composed pictures included (they pull parts through the library).
    public static IEnumerable<object[]> Samples() => new[]
    {
        "unit/Bow/3/head", "unit/Gatling/5/weapon", "unit/Katana/4/thumb", "unit/Trident/5/aura", "unit/Pistol/1/ui",
        "monster/Minion/7/attack", "monster/Boss/3/die", "bullet/Shuriken/2", "bullet/enemy/bomb", "shell/target",
        "fx/explosion/3", "fx/death_puff/2", "fx/hit/BoxingGloves", "fx/freeze_area", "map/floor/Grass", "map/wall/Lab",
        "map/obstacle/Tree", "map/plane", "item/TheTu", "ui/item/PinDo", "ui/button/red", "ui/weapon_bg/Swatter",
        "ui/mission/KillEnemy", "ui/wheel/rim", "ui/hand",
    }.Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Samples))]
    public void The_same_name_paints_the_same_pixels_in_a_fresh_library(string name)
    {
        // Two new libraries are needed: asking one library twice could return a stored sprite and
        // prove nothing about the painting.
        var first = new SpriteLibrary().Get(name);
        var second = new SpriteLibrary().Get(name);

        Assert.Equal(first.rect, second.rect);
        Assert.Equal(first.pivot, second.pivot);
        Assert.Equal(first.border, second.border);
        // The spans are compared pixel by pixel, so a single differing value fails the case.
        Assert.True(first.texture.Pixels.AsSpan().SequenceEqual(second.texture.Pixels), $"{name} differs between runs");
    }

    [Fact]
    public void Tiers_of_one_unit_do_not_look_alike()
    {
        var library = new SpriteLibrary();
        var thumbs = Enumerable.Range(1, ArtNames.Tiers).Select(t => library.Get(ArtNames.UnitThumb("Shotgun", t)).texture.Pixels).ToList();
        // Starting b at a + 1 visits each pair once and skips comparing a tier with itself.
        for (var a = 0; a < thumbs.Count; a++)
            for (var b = a + 1; b < thumbs.Count; b++)
            {
                var differing = thumbs[a].Zip(thumbs[b]).Count(p => p.First != p.Second);
                // More than a twentieth of the pixels must differ, for example over 500 in a 100 x
                // 100 picture, so a few changed pixels do not count as a new look. Indexes start
                // at 0 and tiers at 1, hence the + 1 in the message.
                Assert.True(differing > thumbs[a].Length / 20, $"tiers {a + 1} and {b + 1} differ in only {differing} pixels");
            }
    }
}

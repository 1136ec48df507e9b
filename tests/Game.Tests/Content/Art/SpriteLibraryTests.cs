/*
 * Tests the sprite library from two sides. The data-driven tests go through the game's names and
 * check that they are registered and paint usable sprites, using the shared fixture library. The
 * others make their own library, so its counts, registrations and cached sprites start fresh, and
 * pin down its behaviour: exact lookups, a placeholder for missing or failing art, and painting
 * put off until a sprite is read. Tests that count log entries open a LogCapture before the first
 * lookup.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Tests.Content.Art;

// Touches no process-wide state: runs beside the shared queue.
[Collection(nameof(SpriteLibraryTests))]
public class SpriteLibraryTests
{
    [Theory]
    [MemberData(nameof(ArtLibraryFixture.AllNames), MemberType = typeof(ArtLibraryFixture))]
    public void Every_known_name_paints_a_real_sprite(string name)
    {
        var library = ArtLibraryFixture.Library;
        var sprite = library.Get(name);

        // Get answers with the placeholder instead of throwing, so a failed painting has to be
        // asked for explicitly; the checks below could pass on the placeholder's own pixels.
        Assert.False(library.IsPlaceholder(sprite), $"{name} fell back to the placeholder");
        Assert.Equal(name, sprite.name);
        Assert.True(sprite.rect.width > 0 && sprite.rect.height > 0);
        // The rect must lie within the texture, or drawing would sample outside the art.
        Assert.True(sprite.rect.xMax <= sprite.texture.width && sprite.rect.yMax <= sprite.texture.height);
        Assert.True(float.IsFinite(sprite.pivot.X) && float.IsFinite(sprite.pivot.Y));
        Assert.Equal(ArtSprites.PixelsPerUnit, sprite.pixelsPerUnit);
        // Alpha is the top byte of a pixel, so 0x80FF0000 >> 24 gives 0x80. One pixel that is not
        // fully transparent is enough.
        Assert.Contains(sprite.texture.Pixels, p => p >> 24 != 0);
    }

    /// <summary>
    /// Builds the names from the vocabulary in ArtNames and from literals, not from the library's
    /// own list, so a name nobody registered shows up as a failing case.
    /// </summary>
    public static IEnumerable<object[]> NamesTheGameAsksFor()
    {
        foreach (var type in ArtNames.WeaponTypes)
        {
            for (var tier = 1; tier <= ArtNames.Tiers; tier++)
            {
                foreach (var part in ArtNames.RigParts) yield return new object[] { ArtNames.UnitPart(type, tier, part) };
                yield return new object[] { ArtNames.UnitThumb(type, tier) };
                yield return new object[] { ArtNames.UnitUi(type, tier) };
                yield return new object[] { ArtNames.Bullet(type, tier) };
            }
            // Auras are listed apart from RigParts because tiers below 4 must not have one, as
            // Auras_exist_only_from_tier_four checks.
            yield return new object[] { ArtNames.UnitPart(type, 4, "aura") };
            yield return new object[] { ArtNames.UnitPart(type, 5, "aura") };
            yield return new object[] { ArtNames.MuzzleFlash(type) };
            yield return new object[] { ArtNames.HitSpark(type) };
            yield return new object[] { ArtNames.WeaponIcon(type) };
            yield return new object[] { ArtNames.WeaponBackground(type) };
        }
        for (var level = 1; level <= ArtNames.MinionLevels; level++)
            foreach (var part in new[] { "body", "head", "head_attack", "head_dead", "arm_front", "leg_back", "thumb", "attack", "die" })
                yield return new object[] { ArtNames.MonsterPart("Minion", level, part) };
        for (var level = 1; level <= ArtNames.BossLevels; level++)
        {
            yield return new object[] { ArtNames.MonsterPart("Boss", level, "weapon") };
            yield return new object[] { ArtNames.MonsterPart("Boss", level, "attack") };
            yield return new object[] { $"bullet/Boss/{level}" };
        }
        foreach (var item in ArtNames.ItemTypes)
        {
            yield return new object[] { ArtNames.ItemThumb(item) };
            yield return new object[] { ArtNames.ItemIcon(item) };
        }
        foreach (var mission in ArtNames.MissionTypes) yield return new object[] { ArtNames.MissionIcon(mission) };
        // Decor variants are numbered from 1 up to and including Variants.
        foreach (var kind in DecorArt.Kinds)
            for (var n = 1; n <= DecorArt.Variants; n++) yield return new object[] { $"decor/{kind}/{n}" };
        for (var tier = 1; tier <= ArtNames.Tiers; tier++) yield return new object[] { ArtNames.TierFrame(tier) };
        // Names without a type, tier or level to loop over; numbered effects are sampled by their
        // frame 0.
        foreach (var name in new[]
        {
            "item/gold", "item/health", "map/plane", "map/teleport_pad", "map/spawn_pad", "fx/freeze_area", "fx/heal", "fx/shield",
            "fx/explosion/0", "fx/death_puff/0", "ui/coin", "ui/diamond", "ui/star", "ui/buff/heal", "ui/buff/shield",
            "ui/buff/bomb_rain", "ui/buff/freeze", "ui/lock", "ui/ad_badge", "ui/stage/locked", "ui/stage/current",
            "ui/stage/passed", "ui/stage/boss", "ui/wheel/slice", "ui/wheel/pointer", "ui/hand", "ui/toast/loading",
            "ui/toast/notification", "ui/toast/error", "ui/toast/unlock", "ui/panel", "ui/button/green",
        })
            yield return new object[] { name };
    }

    [Theory]
    [MemberData(nameof(NamesTheGameAsksFor))]
    public void Names_built_from_the_game_vocabulary_are_registered(string name)
    {
        Assert.True(ArtLibraryFixture.Library.Contains(name), $"nobody makes {name}");
    }

    [Fact]
    public void Names_are_unique_and_follow_the_slash_scheme()
    {
        var names = new SpriteLibrary().AllNames;
        // Ordinal comparison matches the library's case-sensitive lookup: two names that differ
        // only in case count as two.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(names, n =>
        {
            Assert.DoesNotContain(' ', n);
            // A leading, trailing or doubled slash leaves an empty segment: "ui//coin" splits into
            // "ui", "" and "coin".
            Assert.All(n.Split('/'), segment => Assert.NotEmpty(segment));
        });
    }

    [Fact]
    public void Auras_exist_only_from_tier_four()
    {
        var library = new SpriteLibrary();
        // Comparing the two booleans checks both directions: tier 3 must lack the aura and tier 4
        // must have it.
        foreach (var type in ArtNames.WeaponTypes)
            for (var tier = 1; tier <= ArtNames.Tiers; tier++)
                Assert.Equal(tier >= 4, library.Contains(ArtNames.UnitPart(type, tier, "aura")));
    }

    [Fact]
    public void A_missing_name_draws_the_magenta_placeholder_and_warns_once()
    {
        using var capture = new LogCapture();
        // Without the game art the library starts with no registered names. The random suffix on
        // the name below keeps log entries from other tests out of the count.
        var library = new SpriteLibrary(registerGameArt: false);
        var name = "unit/Laser/1/thumb-" + Guid.NewGuid().ToString("N");

        var first = library.Get(name);
        var second = library.Get(name);

        Assert.Same(library.Placeholder, first);
        Assert.Same(first, second);
        Assert.True(library.IsPlaceholder(first));
        // Two lookups but one warning: a name missing on every frame must not flood the log.
        Assert.Equal(1, capture.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains(name, StringComparison.Ordinal)));
        var magenta = Color.FromHex(0xFF00FF).ToRgba32();
        Assert.Contains(first.texture.Pixels, p => p == magenta);
        Assert.False(library.TryGet(name, out _));
    }

    [Fact]
    public void Lookups_are_exact_so_a_wrong_case_is_a_missing_name()
    {
        var library = new SpriteLibrary();
        Assert.True(library.Contains("ui/coin"));
        Assert.False(library.Contains("UI/Coin"));
        Assert.True(library.IsPlaceholder(library.Get("UI/Coin")));
        // A null name is treated as missing too and does not throw.
        Assert.True(library.IsPlaceholder(library.Get(null!)));
    }

    [Fact]
    public void A_maker_that_fails_gives_the_placeholder_and_an_error_instead_of_throwing()
    {
        using var capture = new LogCapture();
        var library = new SpriteLibrary(registerGameArt: false);
        var name = "test/broken-" + Guid.NewGuid().ToString("N");
        library.Register(name, () => throw new InvalidOperationException("paint spilled"));

        Assert.True(library.IsPlaceholder(library.Get(name)));
        // The second lookup gets the placeholder again without a second error, which the count
        // below confirms.
        Assert.True(library.IsPlaceholder(library.Get(name)));
        Assert.Equal(1, capture.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains(name, StringComparison.Ordinal)));
    }

    [Fact]
    public void Sprites_are_made_on_first_use_and_then_kept()
    {
        var library = new SpriteLibrary();
        // Registering the whole game art makes nothing; the count rises only with Get.
        Assert.Equal(0, library.MadeCount);

        var coin = library.Get("ui/coin");

        // MadeCount counts sprites handed out by the library, not painted ones: the next test
        // shows that a sprite fresh from Get has not been painted yet.
        Assert.Equal(1, library.MadeCount);
        Assert.Same(coin, library.Get("ui/coin"));
    }

    [Fact]
    public void Holding_a_game_sprite_paints_nothing_until_it_is_read()
    {
        var library = new SpriteLibrary();
        var coin = library.Get("ui/coin");
        // Reading IsMade must not itself trigger the painting; reading the texture on the next
        // line does.
        Assert.False(coin.IsMade);
        Assert.True(coin.texture.width > 0);
        Assert.True(coin.IsMade);
        // Painting fills in the sprite already held, so references taken earlier stay valid and
        // equal to what the library returns.
        Assert.Same(coin, library.Get("ui/coin"));
        Assert.False(library.IsPlaceholder(coin));
    }

    [Fact]
    public void A_deferred_sprite_is_painted_once_on_first_read_and_is_then_the_made_sprite()
    {
        var painted = 0;
        var texture = new Texture("test/late", 6, 4);
        // The maker counts its calls, so the final check proves that all the property reads
        // between share one painting.
        var held = Sprite.Deferred("test/late", () =>
        {
            painted++;
            return new Sprite("test/late", texture, new Rect(0, 0, 6, 4), new System.Numerics.Vector2(0, 1), 2f, new System.Numerics.Vector4(1, 2, 3, 4));
        });
        Assert.Equal(0, painted);
        // This is the first read, and so the one that runs the maker.
        Assert.Equal(new Rect(0, 0, 6, 4), held.rect);
        Assert.Same(texture, held.texture);
        Assert.Equal(new System.Numerics.Vector2(0, 1), held.pivot);
        Assert.Equal(new System.Numerics.Vector4(1, 2, 3, 4), held.border);
        // World size is the rect's size over pixels per unit: 6 / 2 = 3.
        Assert.Equal(3f, held.WorldSize.X);
        Assert.Equal(1, painted);
    }

    [Fact]
    public void Registering_again_replaces_the_maker_and_forgets_the_old_sprite()
    {
        var library = new SpriteLibrary(registerGameArt: false);
        var a = Sprite.FromTexture(new Texture("a", 2, 2));
        var b = Sprite.FromTexture(new Texture("b", 2, 2));
        library.Register("x", () => a);
        Assert.Same(a, library.Get("x"));

        // Registering under a used name must also drop the cached sprite; otherwise Get would go
        // on returning a.
        library.Register("x", () => b);

        Assert.Same(b, library.Get("x"));
        // The name is replaced and not added a second time.
        Assert.Single(library.AllNames);
    }
}

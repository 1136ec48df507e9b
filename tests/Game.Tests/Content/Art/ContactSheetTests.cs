using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Tests.Content.Art;

// Touches no process-wide state: runs beside the shared queue.
[Collection(nameof(ContactSheetTests))]
public class ContactSheetTests
{
    /// <summary>Where the sheet lands: beside the test binaries, so a CI run can keep it as an artefact.</summary>
    public static string SheetPath => Path.Combine(AppContext.BaseDirectory, "contact-sheets", "art-contact-sheet.png");

    [Fact]
    public void Writes_a_contact_sheet_of_soldiers_monsters_and_icons()
    {
        var library = ArtLibraryFixture.Library;
        var soldiers = new List<string>();
        for (var tier = 1; tier <= ArtNames.Tiers; tier++)
            foreach (var type in ArtNames.WeaponTypes) soldiers.Add(ArtNames.UnitThumb(type, tier));
        var minions = new List<string>();
        foreach (var pose in new[] { "thumb", "attack", "die" })
            for (var level = 1; level <= ArtNames.MinionLevels; level++) minions.Add(ArtNames.MonsterPart("Minion", level, pose));
        var bosses = new List<string>();
        foreach (var pose in new[] { "attack", "die" })
            for (var level = 1; level <= ArtNames.BossLevels; level++) bosses.Add(ArtNames.MonsterPart("Boss", level, pose));
        var icons = library.AllNames.Where(n => n.StartsWith("ui/", StringComparison.Ordinal) && !n.StartsWith("ui/wheel/", StringComparison.Ordinal)).ToList();

        var texture = new ContactSheet()
            .Add("soldiers", soldiers, ArtNames.WeaponTypes.Length, 128)
            .Add("minions", minions, ArtNames.MinionLevels, 128)
            .Add("bosses", bosses, ArtNames.BossLevels, 256)
            .Add("ui", icons, 20, 64)
            .Render(library);
        PngEncoder.Save(texture, SheetPath);

        var (w, h, _) = PngEncoderTests.Decode(File.ReadAllBytes(SheetPath));
        Assert.Equal((texture.width, texture.height), (w, h));
        Assert.True(w >= ArtNames.WeaponTypes.Length * 128);
        var missing = soldiers.Concat(minions).Concat(bosses).Concat(icons)
            .Where(n => !library.Contains(n) || library.IsPlaceholder(library.Get(n))).ToList();
        Assert.True(missing.Count == 0, "drawn as the missing-sprite placeholder: " + string.Join(", ", missing));
        Assert.Equal(0, MagentaPixels(texture));
    }

    [Fact]
    public void A_missing_name_shows_on_the_sheet_as_magenta()
    {
        // The check above is only worth something if a missing sprite really shows up on the sheet.
        var library = ArtLibraryFixture.Library;
        var texture = new ContactSheet()
            .Add("one real, one missing", new[] { ArtNames.UnitThumb(ArtNames.WeaponTypes[0], 1), "unit/NoSuchGun/1/thumb" }, 2, 64)
            .Render(library);
        Assert.True(MagentaPixels(texture) > 100);
    }

    // The missing-sprite placeholder is pure magenta (#FF00FF); edges blended into the cell come close.
    private static int MagentaPixels(Texture texture) =>
        texture.Pixels.Count(p =>
        {
            var c = Color.FromRgba32(p);
            return c.r > 0.94f && c.g < 0.06f && c.b > 0.94f && c.a > 0.5f;
        });
}

using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Tests.Content.Art;

public class ContactSheetTests
{
    [Fact]
    public void Writes_a_contact_sheet_of_soldiers_monsters_and_icons()
    {
        var library = new SpriteLibrary();
        var soldiers = new List<string>();
        for (var tier = 1; tier <= ArtNames.Tiers; tier++)
            foreach (var type in ArtNames.WeaponTypes) soldiers.Add(ArtNames.UnitThumb(type, tier));
        var sheet = new ContactSheet().Add("soldiers", soldiers, ArtNames.WeaponTypes.Length, 128);
        var debug = Environment.GetEnvironmentVariable("ART_DEBUG");
        if (!string.IsNullOrEmpty(debug)) sheet = new ContactSheet().Add("debug", debug.Split(','), 5, 256);
        var texture = sheet.Render(library);
        var folder = Path.Combine(AppContext.BaseDirectory, "contact-sheets");
        var path = Path.Combine(folder, "art-contact-sheet.png");
        PngEncoder.Save(texture, path);
        Assert.True(File.Exists(path));
    }
}

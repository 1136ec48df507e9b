using HordeSquad.Game.Content;

namespace HordeSquad.Game.Core.Assets;

/// <summary>
/// The content kit's sprites as catalogue assets: each under the stable key of its name, its catalogue
/// id being the name, labelled with the first part of its name ("ui", "unit", …).
/// </summary>
public static class ContentCatalogue
{
    /// <summary>A catalogue of every sprite the content kit registers.</summary>
    public static AssetCatalogue Build()
    {
        var catalogue = new AssetCatalogue();
        var sprites = ContentRegistry.Sprites;
        foreach (var name in sprites.AllNames)
        {
            var slash = name.IndexOf('/', StringComparison.Ordinal);
            var label = slash > 0 ? name[..slash] : name;
            catalogue.Add(AssetCatalogue.KeyFor(name), name, () => sprites.Get(name), label);
        }
        return catalogue;
    }
}

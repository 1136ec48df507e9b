using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Art;

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>The item catalogue: the pictures of every collectable mission item.</summary>
public sealed class ItemsDefinitionAsset
{
    /// <summary>The definitions in stored order.</summary>
    public List<ItemDefinition> list = new();
    /// <summary>Map pictures, each named after its item type.</summary>
    public List<Sprite> allThumbs = new();
    /// <summary>Screen icons, matched to the pictures by exact name.</summary>
    public List<Sprite> allIcons = new();
    /// <summary>Names of <see cref="allThumbs"/> (a sprite's own name is its library path).</summary>
    public List<string> thumbNames = new();
    /// <summary>Names of <see cref="allIcons"/>.</summary>
    public List<string> iconNames = new();

    /// <summary>The shipped catalogue: every item type with its map picture and icon from the content kit.</summary>
    public static ItemsDefinitionAsset CreateShipped()
    {
        var asset = new ItemsDefinitionAsset();
        foreach (var item in ArtNames.ItemTypes)
        {
            asset.allThumbs.Add(ContentRegistry.Sprites.Get(ArtNames.ItemThumb(item)));
            asset.thumbNames.Add(item);
            asset.allIcons.Add(ContentRegistry.Sprites.Get(ArtNames.ItemIcon(item)));
            asset.iconNames.Add(item);
        }
        asset.ConfigAll();
        return asset;
    }

    /// <summary>Rebuilds <see cref="list"/>: per picture its type (name, any letter case) and the icon of exactly the same name.</summary>
    public void ConfigAll()
    {
        list.Clear();
        for (var i = 0; i < allThumbs.Count; i++)
        {
            var name = i < thumbNames.Count ? thumbNames[i] : string.Empty;
            if (!GameEnumNames.TryParse<eItemType>(name, out var type))
            {
                Log.Error($"[ItemsDefinitionAsset] picture '{name}' names no item type");
                continue;
            }
            var icon = iconNames.FindIndex(n => string.Equals(n, name, StringComparison.Ordinal));
            list.Add(new ItemDefinition { type = type, thumb = allThumbs[i], uiIcon = icon >= 0 && icon < allIcons.Count ? allIcons[icon] : null });
        }
    }

    /// <summary>The first definition of that item type, or null.</summary>
    public ItemDefinition? GetDefinition(eItemType type) => list.Find(d => d.type == type);
}

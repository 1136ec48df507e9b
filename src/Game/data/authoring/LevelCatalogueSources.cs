using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>The level catalogue's builder inputs: the authored table, the battle maps and the mission icons.</summary>
public static class LevelCatalogueSources
{
    /// <summary>Map template name of the tutorial level.</summary>
    public const string TutorialMap = "Map-Tutorial";

    /// <summary>An asset holding the inputs, with the table read from resources and an empty list.</summary>
    public static LevelDataAsset Make()
    {
        var asset = new LevelDataAsset
        {
            textData = CatalogueStore.LoadText(LevelDataAsset.TableName),
            mapLevel1 = TutorialMap,
        };
        // One battle map per floor theme, cycled through by level.
        foreach (var theme in MapArt.Themes) asset.allMaps.Add("Map-" + theme);
        foreach (var mission in ArtNames.MissionTypes) asset.allMissionIcons.Add(ArtNames.MissionIcon(mission));
        return asset;
    }
}

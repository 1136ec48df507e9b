using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>The level catalogue's builder inputs: the authored table, the battle maps and the mission icons.</summary>
public static class LevelCatalogueSources
{
    /// <summary>Map template name of the tutorial level.</summary>
    public const string TutorialMap = Battle.Map.MapCatalogue.TutorialMap;

    /// <summary>An asset holding the inputs, with the table read from resources and an empty list.</summary>
    public static LevelDataAsset Make()
    {
        var asset = new LevelDataAsset
        {
            textData = CatalogueStore.LoadTable(LevelDataAsset.TableName),
        };
        // The authored battle maps: the tutorial map and the ones later levels cycle through.
        Battle.Map.MapCatalogue.Register(asset);
        foreach (var mission in ArtNames.MissionTypes) asset.allMissionIcons.Add(ArtNames.MissionIcon(mission));
        return asset;
    }
}

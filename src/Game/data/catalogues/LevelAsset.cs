namespace HordeSquad.Game.Data.Catalogues;

/// <summary>A list of levels loaded on demand; nothing in the game reads it.</summary>
public class LevelAsset
{
    /// <summary>The levels.</summary>
    public List<LevelData> allLevels = new();
}

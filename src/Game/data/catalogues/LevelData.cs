namespace HordeSquad.Game.Data.Catalogues;

/// <summary>One entry of a level list: its index and the key its template is loaded by on demand.</summary>
[Serializable]
public class LevelData
{
    /// <summary>Index of the level.</summary>
    public int levelIndex;
    /// <summary>Address key of the level's object template.</summary>
    public string? levelPrefab;
}

namespace HordeSquad.Game.Data.Authoring;

/// <summary>A level entry with an avatar; nothing in the game reads it.</summary>
[Serializable]
public class QarnLevelData
{
    /// <summary>Index of the level.</summary>
    public int levelIndex;
    /// <summary>Sprite resource name of the level's avatar.</summary>
    public string? levelAvatar;
    /// <summary>Address key of the level's object template.</summary>
    public string? levelPrefab;
}

namespace HordeSquad.Game.Data.Authoring;

/// <summary>One level of a premium story.</summary>
[Serializable]
public class PremiumLevel
{
    /// <summary>Index of the level.</summary>
    public int index;
    /// <summary>Address key of the level's object template.</summary>
    public string? levelPrefab;
}

namespace HordeSquad.Game.Data.Authoring;

/// <summary>A premium story: its name, avatar and levels.</summary>
[Serializable]
public class PremiumStory
{
    /// <summary>Index of the story.</summary>
    public int index;
    /// <summary>Name of the story.</summary>
    public string? storyName;
    /// <summary>Sprite resource name of the story's avatar.</summary>
    public string? storyAvatar;
    /// <summary>The story's levels.</summary>
    public PremiumLevel[] premiumLevels = Array.Empty<PremiumLevel>();
}

namespace HordeSquad.Game.Data.Authoring;

/// <summary>The premium stories; nothing in the game reads them.</summary>
public class PremiumStoryAsset
{
    /// <summary>The stories.</summary>
    public List<PremiumStory> allStories = new();
}

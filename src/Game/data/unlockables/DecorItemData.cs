namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The layout every decor and skin record shares: the shop's own price and the pictures.</summary>
[Serializable]
public class DecorItemData : SaveData
{
    /// <summary>How the shop sells it.</summary>
    public UnlockType _unlockType = UnlockType.Gold;
    /// <summary>The shop's price (for gold items, the number of plays that unlocks it).</summary>
    public int _unlockPrice = 1;
    /// <summary>Sprite resource name of the picture.</summary>
    public string? main;
    /// <summary>Sprite resource name of the background.</summary>
    public string? background;
    /// <summary>Room object template name.</summary>
    public string? gameObject;
}

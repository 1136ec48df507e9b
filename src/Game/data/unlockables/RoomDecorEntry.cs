namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The saved item records of one room catalogue.</summary>
[Serializable]
public class RoomDecorEntry
{
    /// <summary>Key of the catalogue (its decor kind).</summary>
    public string? key;
    /// <summary>Its saved item records.</summary>
    public List<SaveData> items = new();
}

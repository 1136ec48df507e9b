namespace HordeSquad.Game.Data.Unlockables;

/// <summary>One table item of the room shop.</summary>
[Serializable]
public class TableData : DecorItemData
{
}

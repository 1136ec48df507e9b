namespace HordeSquad.Game.Data.Unlockables;

/// <summary>One chair item of the room shop.</summary>
[Serializable]
public class ChairData : DecorItemData
{
}

namespace HordeSquad.Game.Data.Unlockables;

/// <summary>One floor item of the room shop.</summary>
[Serializable]
public class FloorData : DecorItemData
{
}

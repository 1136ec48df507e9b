namespace HordeSquad.Game.Data.Unlockables;

/// <summary>One carpet item of the room shop.</summary>
[Serializable]
public class CarpetData : DecorItemData
{
}

namespace HordeSquad.Game.Data.Unlockables;

/// <summary>One lamp item of the room shop.</summary>
[Serializable]
public class LampData : DecorItemData
{
}

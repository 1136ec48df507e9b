namespace HordeSquad.Game.Data.Unlockables;

/// <summary>One skin item of the room shop.</summary>
[Serializable]
public class SkinData : DecorItemData
{
}

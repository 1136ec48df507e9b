namespace HordeSquad.Game.Data.Unlockables;

/// <summary>One windows item of the room shop.</summary>
[Serializable]
public class WindowsData : DecorItemData
{
}

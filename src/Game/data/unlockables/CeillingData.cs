namespace HordeSquad.Game.Data.Unlockables;

/// <summary>One ceilling item of the room shop.</summary>
[Serializable]
public class CeillingData : DecorItemData
{
}

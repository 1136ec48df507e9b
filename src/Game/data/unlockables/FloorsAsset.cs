namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The room's floor catalogue.</summary>
public class FloorsAsset : DecorAsset<FloorData>
{
}

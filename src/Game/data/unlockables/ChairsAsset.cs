namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The room's chair catalogue.</summary>
public class ChairsAsset : DecorAsset<ChairData>
{
}

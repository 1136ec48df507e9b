namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The room's table catalogue.</summary>
public class TablesAsset : DecorAsset<TableData>
{
}

namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The room's ceilling catalogue.</summary>
public class CeillingAsset : DecorAsset<CeillingData>
{
}

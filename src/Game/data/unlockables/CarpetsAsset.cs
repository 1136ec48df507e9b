namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The room's carpet catalogue.</summary>
public class CarpetsAsset : DecorAsset<CarpetData>
{
}

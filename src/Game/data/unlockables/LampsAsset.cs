namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The room's lamp catalogue.</summary>
public class LampsAsset : DecorAsset<LampData>
{
}

namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The room's windows catalogue.</summary>
public class WindowsAsset : DecorAsset<WindowsData>
{
}

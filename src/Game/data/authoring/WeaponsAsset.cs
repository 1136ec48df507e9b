using HordeSquad.Game.Data.Unlockables;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>Weapons imported from a sheet: the raw rows and the records made of them.</summary>
public class WeaponsAsset : BaseAsset<OWeaponData>
{
    /// <summary>Name of the sheet.</summary>
    public string? sheet;
    /// <summary>The imported rows.</summary>
    public List<GGSWeaponRawData> raws = new();
}

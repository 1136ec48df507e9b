using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Profile;

/// <summary>The saved profile as a build before the room purchases were kept wrote it.</summary>
[Serializable]
public class GameDataOfAnOlderBuild
{
    public UserData user = new();
    public List<WeaponSaveData> weaponSaveData = new();
    public List<UnitDatum> units = new();
}

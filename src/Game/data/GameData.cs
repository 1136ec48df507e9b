namespace HordeSquad.Game.Data;

/// <summary>The whole saved profile: the user record, the weapon progress, the owned units and the room purchases ("GameData.gd").</summary>
[Serializable]
public class GameData
{
    /// <summary>The profile.</summary>
    public UserData user = new();

    /// <summary>Per weapon type: attack level, HP level, highest tier.</summary>
    public List<WeaponSaveData> weaponSaveData = new();

    /// <summary>Every owned unit with its board and formation places.</summary>
    public List<UnitDatum> units = new();

    /// <summary>What the player bought and chose in the room shop.</summary>
    public Unlockables.RoomDecorSave roomDecor = new();
}

namespace HordeSquad.Game.Data;

/// <summary>The saved progress of one weapon type: attack level, HP level and highest tier.</summary>
[Serializable]
public class WeaponSaveData
{
    /// <summary>Weapon type.</summary>
    public WpType WpType;
    /// <summary>Attack upgrade level.</summary>
    public int atkLevel;
    /// <summary>HP upgrade level.</summary>
    public int hpLevel;
    /// <summary>Highest tier shown by the upgrade screen.</summary>
    public int maxTier;
}

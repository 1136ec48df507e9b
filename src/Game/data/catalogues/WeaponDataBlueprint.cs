namespace HordeSquad.Game.Data.Catalogues;

/// <summary>One line of the weapon table; the members are its 17 columns in order.</summary>
public sealed class WeaponDataBlueprint
{
    public string id = string.Empty;
    public string name = string.Empty;
    public AttackType atkType;
    public int tier;
    public float atkSpeed;
    public int atkBaseDamage;
    public float atkBonusPerLv;
    public int hpBase;
    public float hpBonusPerLv;
    public int maxLevel;
    public float dps;
    public int atkCostBase;
    public float atkCoeff;
    public int hpCostBase;
    public float hpCoeff;
    public float bulletSpeed;
    public float bulletMoveRange;
}

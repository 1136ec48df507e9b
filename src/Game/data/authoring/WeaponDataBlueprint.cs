namespace HordeSquad.Game.Data.Authoring;

/// <summary>One line of the weapon table, its members in column order.</summary>
[Serializable]
public class WeaponDataBlueprint
{
    /// <summary>Row id.</summary>
    public string? id;
    /// <summary>Row name; contains the weapon type name.</summary>
    public string? name;
    /// <summary>Melee or range.</summary>
    public AttackType atkType;
    /// <summary>Merge tier, from 1.</summary>
    public int tier;
    /// <summary>Attack animation speed.</summary>
    public float atkSpeed;
    /// <summary>Attack at level 0 of this tier.</summary>
    public int atkBaseDamage;
    /// <summary>Attack added per upgrade level.</summary>
    public float atkBonusPerLv;
    /// <summary>Health at level 0 of this tier.</summary>
    public int hpBase;
    /// <summary>Health added per upgrade level.</summary>
    public float hpBonusPerLv;
    /// <summary>Read, not used.</summary>
    public int maxLevel;
    /// <summary>Read, not used.</summary>
    public float dps;
    /// <summary>Cost of the first attack upgrade.</summary>
    public int atkCostBase;
    /// <summary>Growth factor of the attack upgrade cost.</summary>
    public float atkCoeff;
    /// <summary>Cost of the first health upgrade.</summary>
    public int hpCostBase;
    /// <summary>Growth factor of the health upgrade cost.</summary>
    public float hpCoeff;
    /// <summary>Bullet speed, world units per second.</summary>
    public float bulletSpeed;
    /// <summary>Bullet reach, world units.</summary>
    public float bulletMoveRange;
}

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>One boss skill: a fan of projectiles or thrown shells, with an optional warning first.</summary>
[Serializable]
public class SkillConfigs
{
    /// <summary>Throwing throws shells; any other kind fires straight projectiles.</summary>
    public EnemyAtkType atkType;
    /// <summary>Projectiles in the fan.</summary>
    public int clusterNum;
    /// <summary>Total opening of the fan, degrees.</summary>
    public int clusterAngle;
    /// <summary>Not read by the boss.</summary>
    public float clusterDelay;
    /// <summary>Speed of straight projectiles, world units per second.</summary>
    public float bulletSpeed;
    /// <summary>Reach of a projectile; for shells the throw distance, world units.</summary>
    public float maxBulletMove;
    /// <summary>Burst radius, world units.</summary>
    public float expolodeRange;
    /// <summary>Not read by the boss (its own attack damage is used).</summary>
    public int damage;
    /// <summary>Projectile template name (a thrown shell for Throwing skills).</summary>
    public string? bullet;
    /// <summary>Seconds of warning before firing; 0 or less fires at once.</summary>
    public float timeWarning;
    /// <summary>Warning marker template name; may be empty.</summary>
    public string? warningViewObj;
}

namespace HordeSquad.Game.Battle.Projectiles;

/// <summary>How a projectile deals damage.</summary>
public enum BulletAffect
{
    /// <summary>By contact.</summary>
    MonoDamage = 0,
    /// <summary>Only by its bursts.</summary>
    AoeDamage = 1,
}

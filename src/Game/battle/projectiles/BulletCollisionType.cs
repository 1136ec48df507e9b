namespace HordeSquad.Game.Battle.Projectiles;

/// <summary>What a projectile does at a contact.</summary>
public enum BulletCollisionType
{
    /// <summary>Ends at the first contact.</summary>
    Stop = 0,
    /// <summary>Passes through units (not walls).</summary>
    Cross = 1,
}

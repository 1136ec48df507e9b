namespace HordeSquad.Game.Battle.Units;

/// <summary>The stat block the wave spawner hands to each enemy it spawns.</summary>
public sealed class UnitBaseStats
{
    /// <summary>Maximum hit points.</summary>
    public float maxHP;

    /// <summary>Patrol speed, world units per second.</summary>
    public float moveSpeed;

    /// <summary>Damage of a normal attack.</summary>
    public float atkDamage;

    /// <summary>Damage of a skill.</summary>
    public float skillDamage;
}

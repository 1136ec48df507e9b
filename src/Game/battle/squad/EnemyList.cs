using HordeSquad.Engine.Physics2D;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Battle.Squad;

/// <summary>
/// The enemies inside one of the squad's trigger circles, kept by enter and leave. A leave removes the
/// entry whatever state the enemy is in: a dead enemy's colliders go off when it dies, and keeping it
/// would leave a pooled enemy on the list after it was spawned again across the map. Draws skip the dead.
/// </summary>
public sealed class EnemyList
{
    private readonly List<UnitControllerBase> enemies = new();

    /// <summary>Tag of enemy colliders.</summary>
    public string enemyTag = "Enemy";

    /// <summary>The listed enemies, in the order they came in.</summary>
    public List<UnitControllerBase> Items => enemies;

    /// <summary>Empties the list.</summary>
    public void Clear() => enemies.Clear();

    /// <summary>A collider came in: an enemy-tagged, living, not yet listed unit is appended.</summary>
    public void Enter(Collider2D other)
    {
        if (other is null || other.gameObject.tag != enemyTag) return;
        var unit = UnitOf(other);
        if (unit is null || unit.IsDead || enemies.Contains(unit)) return;
        enemies.Add(unit);
    }

    /// <summary>A collider went out (or off): its unit leaves the list, dead or alive.</summary>
    public void Exit(Collider2D other)
    {
        if (other is null) return;
        var unit = UnitOf(other);
        if (unit is not null) enemies.Remove(unit);
    }

    /// <summary>True when <paramref name="unit"/> is listed and alive.</summary>
    public bool HasLiving(UnitControllerBase? unit) => unit is not null && unit.IsAlive && !unit.IsDead && enemies.Contains(unit);

    /// <summary>A living listed enemy drawn uniformly at random, or null when none lives.</summary>
    public UnitControllerBase? DrawLiving()
    {
        var living = 0;
        foreach (var e in enemies)
            if (IsLiving(e)) living++;
        if (living == 0) return null;
        var pick = GameRandom.Range(0, living);
        foreach (var e in enemies)
        {
            if (!IsLiving(e)) continue;
            if (pick-- == 0) return e;
        }
        return null;
    }

    private static bool IsLiving(UnitControllerBase e) => e is not null && e.IsAlive && !e.IsDead;

    private static UnitControllerBase? UnitOf(Collider2D c) => c.GetComponentInParent<UnitControllerBase>();
}

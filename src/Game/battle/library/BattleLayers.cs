using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Game.Battle;

/// <summary>
/// The physics layers of the battle and who meets whom: shots never meet shots, the squad's shots pass
/// through the squad and the enemies' shots through the enemies. Names already defined by the map are kept.
/// </summary>
public static class BattleLayers
{
    /// <summary>Squad units.</summary>
    public static int Ally => Ensure("Ally", 12);

    /// <summary>Enemies and bosses.</summary>
    public static int Enemy => Ensure("Enemy", 13);

    /// <summary>The squad's shots.</summary>
    public static int AllyBullet => Ensure("AllyBullet", 14);

    /// <summary>The enemies' shots and shells.</summary>
    public static int EnemyBullet => Ensure("EnemyBullet", 15);

    /// <summary>Defines the layers (where missing) and their collision rules.</summary>
    public static void Setup()
    {
        int ally = Ally, enemy = Enemy, allyShot = AllyBullet, enemyShot = EnemyBullet;
        Physics2D.IgnoreLayerCollision(allyShot, allyShot);
        Physics2D.IgnoreLayerCollision(enemyShot, enemyShot);
        Physics2D.IgnoreLayerCollision(allyShot, enemyShot);
        Physics2D.IgnoreLayerCollision(allyShot, ally);
        Physics2D.IgnoreLayerCollision(enemyShot, enemy);
    }

    private static int Ensure(string name, int preferred)
    {
        var found = Layers.IndexOf(name);
        if (found >= 0) return found;
        var index = preferred;
        while (Layers.IsValid(index) && Layers.NameOf(index).Length > 0) index++;
        Layers.Define(index, name);
        return index;
    }
}

using HordeSquad.Engine.Physics2D;

namespace HordeSquad.Game.Battle;

/// <summary>
/// The battle's object layers and which of them meet. Bodies, sensors and shots of one side never
/// report against their own side; walls stop shots and carry the navigation obstacles; the bounds
/// layer holds only the camera's shape and meets nothing. Bursts query every layer and check tags.
/// </summary>
public static class BattleLayers
{
    /// <summary>Map walls: navigation obstacles, stop every shot.</summary>
    public const int Wall = 8;
    /// <summary>Squad unit bodies.</summary>
    public const int AllyBody = 9;
    /// <summary>Squad detection circles and the anchor circle.</summary>
    public const int AllySensor = 10;
    /// <summary>Enemy bodies.</summary>
    public const int EnemyBody = 11;
    /// <summary>Enemy aggro circles.</summary>
    public const int EnemySensor = 12;
    /// <summary>Squad shots.</summary>
    public const int AllyShot = 13;
    /// <summary>Enemy shots.</summary>
    public const int EnemyShot = 14;
    /// <summary>Gold, heal and mission items, teleport pads and waiting units.</summary>
    public const int Item = 15;
    /// <summary>The map's camera shape; meets nothing.</summary>
    public const int Bounds = 16;

    /// <summary>Every battle layer with its name, in index order.</summary>
    public static readonly (int Layer, string Name)[] All =
    {
        (Wall, "Wall"), (AllyBody, "AllyBody"), (AllySensor, "AllySensor"), (EnemyBody, "EnemyBody"),
        (EnemySensor, "EnemySensor"), (AllyShot, "AllyShot"), (EnemyShot, "EnemyShot"), (Item, "Item"), (Bounds, "Bounds"),
    };

    /// <summary>The only pairs of battle layers that report contacts.</summary>
    public static readonly (int A, int B)[] Pairs =
    {
        (AllySensor, EnemyBody), (EnemySensor, AllyBody), (AllyShot, EnemyBody), (AllyShot, Wall),
        (EnemyShot, AllyBody), (EnemyShot, Wall), (Item, AllyBody),
    };

    /// <summary>Names the battle layers and sets their rows of the running engine's matrix.</summary>
    public static void Apply()
    {
        foreach (var (layer, name) in All) Layers.Define(layer, name);
        foreach (var (layer, _) in All) Physics2D.SetLayerCollisionMask(layer, MaskOf(layer));
    }

    /// <summary>The layers <paramref name="layer"/> meets in battle, as a mask.</summary>
    public static int MaskOf(int layer)
    {
        var mask = 0;
        foreach (var (a, b) in Pairs)
        {
            if (a == layer) mask |= 1 << b;
            if (b == layer) mask |= 1 << a;
        }
        return mask;
    }
}

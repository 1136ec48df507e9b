using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Battle;

/// <summary>
/// What the battle reads from the rest of the game before those parts stand: each value has the game's
/// default and can be replaced by the owner of the real data (the data manager, the map) at start-up.
/// One value per run, so a test or a restarted host starts from the defaults.
/// </summary>
public static class BattleSeams
{
    private static readonly RunScoped<Values> values = new();

    /// <summary>Base movement speed of squad units and monsters, world units per second (game configuration, default 5).</summary>
    public static float MoveSpeedBase
    {
        get => values.Value.moveSpeedBase;
        set => values.Value.moveSpeedBase = value;
    }

    /// <summary>The bullet template a weapon of a type and tier fires (the weapon catalogue's bullet look-up); defaults to the authored library.</summary>
    public static Func<WpType, int, Bullet?> BulletFor
    {
        get => values.Value.bulletFor ?? BulletLibrary.Get;
        set => values.Value.bulletFor = value;
    }

    /// <summary>The map's enemy entry points (empty until a map says otherwise).</summary>
    public static Func<IReadOnlyList<Transform>> EnemyEntryPoints
    {
        get => values.Value.entryPoints ?? NoPoints;
        set => values.Value.entryPoints = value;
    }

    private static IReadOnlyList<Transform> NoPoints() => Array.Empty<Transform>();

    private sealed class Values
    {
        public float moveSpeedBase = 5f;
        public Func<WpType, int, Bullet?>? bulletFor;
        public Func<IReadOnlyList<Transform>>? entryPoints;
    }
}

using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Battle;

/// <summary>
/// What the battle reads from parts of the game that are not in place yet: each value has a harmless default
/// and is replaced at start-up by the owner of the real data (the map). One value per run, so a test or a
/// restarted host starts from the defaults.
/// </summary>
public static class BattleSeams
{
    private static readonly RunScoped<Values> values = new();

    /// <summary>The map's enemy entry points (none until a map says otherwise).</summary>
    public static Func<IReadOnlyList<Transform>> EnemyEntryPoints
    {
        get => values.Value.entryPoints ?? NoPoints;
        set => values.Value.entryPoints = value;
    }

    private static IReadOnlyList<Transform> NoPoints() => Array.Empty<Transform>();

    private sealed class Values
    {
        public Func<IReadOnlyList<Transform>>? entryPoints;
    }
}

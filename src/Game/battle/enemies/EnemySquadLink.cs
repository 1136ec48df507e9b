using HordeSquad.Engine.Core;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Battle.Enemies;

/// <summary>
/// What enemies read of the squad: the anchor they chase and the living squad units (the first one is the
/// leader bosses aim at). By default they are the battle's squad manager and anchor (none: no squad); a
/// test can set its own. Belongs to the run.
/// </summary>
public static class EnemySquadLink
{
    // The run's wiring holds the links; null there means the default here.
    private static GameWiring hooks => GameWiring.Current;

    /// <summary>The squad anchor's transform (null: no squad).</summary>
    public static Func<Transform?> Anchor
    {
        get => hooks.SquadAnchor ?? SquadAnchor;
        set => hooks.SquadAnchor = value;
    }

    /// <summary>The squad's units in squad order (empty: no squad).</summary>
    public static Func<IReadOnlyList<UnitControllerBase>> Units
    {
        get => hooks.SquadUnits ?? SquadUnits;
        set => hooks.SquadUnits = value;
    }

    /// <summary>The anchor's transform now, or null.</summary>
    public static Transform? AnchorTf
    {
        get
        {
            var tf = Anchor();
            return tf is not null && tf.IsAlive ? tf : null;
        }
    }

    /// <summary>The leader: the first entry of the squad's unit list, or null when the squad is empty.</summary>
    public static UnitControllerBase? Leader
    {
        get
        {
            var units = Units();
            return units.Count > 0 && units[0] is { IsAlive: true } u ? u : null;
        }
    }

    /// <summary>Number of squad units.</summary>
    public static int Count => Units().Count;

    private static Transform? SquadAnchor() => FormationController.instance?.Tf;

    private static IReadOnlyList<UnitControllerBase> SquadUnits() =>
        AllyManager.Instance?.units is { } squad ? squad : Array.Empty<UnitControllerBase>();
}

using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.UI.Hud;

/// <summary>
/// How the battle HUD reaches the level manager: the level record being played and the level clock's
/// once-a-second callback (seconds played, seconds in total). The battle scene sets these when its
/// level manager exists; until then the HUD sees no level and no clock. Belongs to the run, so a test's
/// fake never outlives its host.
/// </summary>
public static class HudLevelLink
{
    // The run's wiring holds the links; null there means the default here.
    private static GameWiring hooks => GameWiring.Current;

    /// <summary>The level record being played; null (the default) means no level manager.</summary>
    public static Func<LevelDatum?> CurrentLevel
    {
        get => hooks.HudCurrentLevel ?? NoLevel;
        set => hooks.HudCurrentLevel = value;
    }

    /// <summary>Adds a handler to the level clock (seconds played, seconds in total); does nothing by default.</summary>
    public static Action<Action<int, int>> SubscribeTime
    {
        get => hooks.HudSubscribeTime ?? Ignore;
        set => hooks.HudSubscribeTime = value;
    }

    /// <summary>Removes a handler from the level clock; does nothing by default.</summary>
    public static Action<Action<int, int>> UnsubscribeTime
    {
        get => hooks.HudUnsubscribeTime ?? Ignore;
        set => hooks.HudUnsubscribeTime = value;
    }

    /// <summary>True once the battle said where its level manager is.</summary>
    public static bool IsLinked => hooks.HudCurrentLevel is not null;

    /// <summary>Forgets the level manager (the battle scene calls it when it goes).</summary>
    public static void Clear()
    {
        var h = hooks;
        (h.HudCurrentLevel, h.HudSubscribeTime, h.HudUnsubscribeTime) = (null, null, null);
    }

    private static LevelDatum? NoLevel() => null;

    private static void Ignore(Action<int, int> handler)
    {
    }
}

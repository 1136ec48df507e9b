using HordeSquad.Game.Core;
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
    private sealed class Hooks
    {
        public Func<LevelDatum?>? CurrentLevel;
        public Action<Action<int, int>>? SubscribeTime;
        public Action<Action<int, int>>? UnsubscribeTime;
    }

    private static readonly RunScoped<Hooks> hooks = new();

    /// <summary>The level record being played; null (the default) means no level manager.</summary>
    public static Func<LevelDatum?> CurrentLevel
    {
        get => hooks.Value.CurrentLevel ?? NoLevel;
        set => hooks.Value.CurrentLevel = value;
    }

    /// <summary>Adds a handler to the level clock (seconds played, seconds in total); does nothing by default.</summary>
    public static Action<Action<int, int>> SubscribeTime
    {
        get => hooks.Value.SubscribeTime ?? Ignore;
        set => hooks.Value.SubscribeTime = value;
    }

    /// <summary>Removes a handler from the level clock; does nothing by default.</summary>
    public static Action<Action<int, int>> UnsubscribeTime
    {
        get => hooks.Value.UnsubscribeTime ?? Ignore;
        set => hooks.Value.UnsubscribeTime = value;
    }

    /// <summary>True once the battle said where its level manager is.</summary>
    public static bool IsLinked => hooks.Value.CurrentLevel is not null;

    /// <summary>Forgets the level manager (the battle scene calls it when it goes).</summary>
    public static void Clear()
    {
        var h = hooks.Value;
        (h.CurrentLevel, h.SubscribeTime, h.UnsubscribeTime) = (null, null, null);
    }

    private static LevelDatum? NoLevel() => null;

    private static void Ignore(Action<int, int> handler)
    {
    }
}

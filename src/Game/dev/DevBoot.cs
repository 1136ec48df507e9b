using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Scenes;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Dev;

/// <summary>
/// The developer start the hosts ask for by flag (a scene by name, or a battle level played by the autopilot):
/// registers the developer scenes, then boots the game as <see cref="GameBoot"/> always does. Shipping code never
/// calls into this folder; only the hosts and the checks do.
/// </summary>
public static class DevBoot
{
    /// <summary>Registers the developer scenes and starts the game on <paramref name="scene"/> (home when null); with <paramref name="battleLevel"/> the game goes from home straight into that level, the autopilot steering by <paramref name="autopilotSeed"/>; a <paramref name="developmentRun"/> shows no app-open ads.</summary>
    public static Scene? Start(Runtime runtime, string? scene, int? battleLevel = null, int autopilotSeed = 0, bool developmentRun = true)
    {
        runtime.RunOnMain(DevScenes.Register);
        return GameBoot.Start(runtime, scene, battleLevel is { } level ? () => BeginBattle(level, autopilotSeed) : null, developmentRun);
    }

    private static void BeginBattle(int level, int autopilotSeed)
    {
        var start = new GameObject(nameof(StraightToBattle)).AddComponent<StraightToBattle>();
        (start.level, start.autopilotSeed) = (level, autopilotSeed);
    }
}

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
    /// <summary>Registers the developer scenes and starts the game on <paramref name="scene"/> (home when null); with <paramref name="battleLevel"/> the game goes from home straight into that level, the autopilot steering by <paramref name="autopilotSeed"/>; with <paramref name="autoplayLevels"/> the game autopilot plays the whole game from the profile in the data folder until that many levels are won, saving a picture of each screen it passes into <paramref name="autoplayShots"/> when given; a <paramref name="developmentRun"/> shows no app-open ads.</summary>
    public static Scene? Start(Runtime runtime, string? scene, int? battleLevel = null, int autopilotSeed = 0, bool developmentRun = true, int? autoplayLevels = null, string? autoplayShots = null)
    {
        runtime.RunOnMain(DevScenes.Register);
        Action? onStart = battleLevel is { } level ? () => BeginBattle(level, autopilotSeed)
            : autoplayLevels is { } levels ? () => BeginAutoplay(levels, autopilotSeed, autoplayShots) : null;
        return GameBoot.Start(runtime, scene, onStart, developmentRun);
    }

    private static void BeginAutoplay(int levels, int seed, string? shots)
    {
        var holder = new GameObject(nameof(AutoplayDriver));
        EngineObject.DontDestroyOnLoad(holder);
        if (shots is not null) Directory.CreateDirectory(shots);
        var driver = holder.AddComponent<AutoplayDriver>();
        (driver.Pilot, driver.ShotsFolder) = (new GameAutopilot(seed, levels), shots);
    }

    private static void BeginBattle(int level, int autopilotSeed)
    {
        var start = new GameObject(nameof(StraightToBattle)).AddComponent<StraightToBattle>();
        (start.level, start.autopilotSeed) = (level, autopilotSeed);
    }
}

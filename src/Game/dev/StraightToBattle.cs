using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Scenes;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Dev;

/// <summary>
/// Developer start (screenshots, the battle checks): once the start-up has brought the home scene up, picks
/// <see cref="level"/>, marks the battle tutorial done in memory (step 11, so no dialog pauses the fight; today's
/// daily reward counts as claimed, so its pop-up does not cover the way home) and
/// starts the level through the normal battle loading with the autopilot steering (<see cref="AutopilotSteering"/>,
/// seeded by <see cref="autopilotSeed"/>). Then it removes itself.
/// </summary>
public sealed class StraightToBattle : Behaviour
{
    /// <summary>The tutorial step a developer start plays at: past every battle tutorial.</summary>
    public const int TutorialDoneStep = 11;

    /// <summary>The level to open.</summary>
    public int level = 1;

    /// <summary>The seed the autopilot steers by.</summary>
    public int autopilotSeed;

    /// <inheritdoc />
    protected override void Update()
    {
        if (GameStateManager.CurrentState != GameState.Idle || !SceneHelper.isLoaded) return;
        if (SceneManager.GetSceneByName(SceneNames.Idle)?.isLoaded != true) return;
        if (DataManager.UserData is { } user && user.TutStep < TutorialDoneStep)
        {
            user.TutStep = TutorialDoneStep;
            // Past the tutorial the daily reward would greet the way home; a developer run has had today's.
            user.LastTimeDayReward = Core.Converters.DateTimeConverter.localNow();
        }
        var count = DataManager.LevelAsset?.list.Count ?? 0;
        if (count > 0 && (level < 1 || level > count))
        {
            Log.Error($"[StraightToBattle] no level {level}; playing level 1");
            level = 1;
        }
        DataManager.levelSelected = level;
        Log.Info($"[StraightToBattle] level {level}");
        GameStateManager.LoadGame();
        // Its own object, kept past the scene switch: this one may belong to the home scene the battle replaces.
        var steering = new GameObject(nameof(AutopilotSteering));
        DontDestroyOnLoad(steering);
        steering.AddComponent<AutopilotSteering>().seed = autopilotSeed;
        Destroy(this);
    }
}

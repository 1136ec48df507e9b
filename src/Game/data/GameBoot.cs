using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Scenes;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Data;

/// <summary>
/// Registers the game's scenes on an engine and loads the persistent root scene inside the call. The
/// game itself starts with its start-up sequence, which brings in the home scene; a developer scene
/// asked for by name is loaded straight away on a root without the game's screens. Both hosts call
/// this once after installing the platform services.
/// </summary>
public static class GameBoot
{
    /// <summary>Registers the game's scene builders and loads the root scene; runs the start-up (home when <paramref name="firstScene"/> is null) or queues the named scene, which must be registered already. <paramref name="onGameStart"/> runs on the main thread right after the root scene when the game itself starts (not a developer scene).</summary>
    public static Scene? Start(Runtime runtime, string? firstScene = null, Action? onGameStart = null)
    {
        Scene? root = null;
        runtime.RunOnMain(() =>
        {
            DownloadHandlerTexture.decoder = PngDecoder.Decode;
            SceneManager.RegisterScene(SceneNames.Idle, _ => Meta.HomeScene.Build());
            SceneManager.RegisterScene(SceneNames.Battle, _ => Battle.Level.BattleScene.Build());
            var content = firstScene ?? SceneNames.Idle;
            if (!runtime.Scenes.IsRegistered(content))
            {
                Log.Error($"[GameBoot] no scene named \"{content}\"; opening the home scene");
                content = SceneNames.Idle;
            }
            // The start-up switches the content scene itself; a developer scene keeps the root to the managers.
            var game = content == SceneNames.Idle;
            SceneManager.RegisterScene(SceneNames.Root, scene => BuildRoot(scene, game));
            root = SceneManager.LoadScene(SceneNames.Root);
            if (game) onGameStart?.Invoke();
            Log.Info("[GameBoot] root scene loaded");
            if (!game) SceneManager.LoadSceneAsync(content, LoadSceneMode.Additive);
        });
        return root;
    }

    private static void BuildRoot(Scene scene, bool game)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.10f, 0.12f, 0.16f);
        new GameObject("Settings").AddComponent<SettingsKeeper>();
        CoreServices.Install();
        Battle.BattleLayers.Apply();
        // The state holder and its clock reactor live for the whole run, whatever content scene
        // comes and goes.
        new GameObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
        new GameObject(nameof(GameCoreManager)).AddComponent<GameCoreManager>();
        new GameObject(nameof(DataManager)).AddComponent<DataManager>();
        new GameObject(nameof(GameStatisticsManager)).AddComponent<GameStatisticsManager>();
        // The game's start-up runs the analytics check itself, with the remote defaults.
        new GameObject(nameof(Services.Analytics.FirebaseManager)).AddComponent<Services.Analytics.FirebaseManager>().initAtStart = !game;
        // The ad layer's state belongs to the run, so the link and the clock go in with the root scene.
        Services.Ads.AdsManager.Link = new Services.Ads.GameAdsLink();
        if (GameServices.BootClock is { } clock) Services.Ads.AdsManager.Clock = clock;
        UI.Options.QualityManager.DeviceFacts = new UI.Options.QualityDeviceFacts(
            DeviceInfo.Current.platform == RuntimePlatform.Android, DeviceInfo.Current.systemMemorySize, DeviceInfo.Current.graphicsMemorySize);
        UI.Options.RootManagers.Install();
        // The language's own text when its table has the key; the screens' English otherwise.
        UI.Screens.ScreenTexts.Translate = key => UI.Localization.LocalizedManager.localizedData.TryGetValue(key, out var text) ? text : null;
        UI.Screens.UIScore.IsLowQuality = () => UI.Options.QualityManager.Quality == UI.Options.Quality.Low;
        if (!game) return;
        new GameObject(nameof(SceneHelper)).AddComponent<SceneHelper>();
        new GameObject(nameof(LoadGameContent)).AddComponent<LoadGameContent>();
        UI.RootCanvas.Build();
    }
}

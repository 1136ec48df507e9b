using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Scenes;
using HordeSquad.Game.Core;
using HordeSquad.Game.Dev;

namespace HordeSquad.Game.Data;

/// <summary>
/// Registers the game's scenes on an engine, loads the persistent root scene inside the call and asks
/// for the first content scene (the home scene, or a developer scene by name). Both hosts call this
/// once after installing the platform services.
/// </summary>
public static class GameBoot
{
    /// <summary>Registers every scene builder, loads the root scene, and queues <paramref name="firstScene"/> (home when null).</summary>
    public static Scene? Start(Runtime runtime, string? firstScene = null)
    {
        Scene? root = null;
        runtime.RunOnMain(() =>
        {
            DownloadHandlerTexture.decoder = PngDecoder.Decode;
            SceneManager.RegisterScene(SceneNames.Root, BuildRoot);
            SceneManager.RegisterScene(SceneNames.Idle, _ => PlaceholderView.Build());
            DevScenes.Register();
            root = SceneManager.LoadScene(SceneNames.Root);
            Log.Info("[GameBoot] root scene loaded");
            var content = firstScene ?? SceneNames.Idle;
            if (!runtime.Scenes.IsRegistered(content))
            {
                Log.Error($"[GameBoot] no scene named \"{content}\"; opening the home scene");
                content = SceneNames.Idle;
            }
            SceneManager.LoadSceneAsync(content, LoadSceneMode.Additive);
        });
        return root;
    }

    private static void BuildRoot(Scene scene)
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
        new GameObject(nameof(Services.Analytics.FirebaseManager)).AddComponent<Services.Analytics.FirebaseManager>();
        // The ad layer's state belongs to the run, so the link and the clock go in with the root scene.
        Services.Ads.AdsManager.Link = new Services.Ads.GameAdsLink();
        if (GameServices.BootClock is { } clock) Services.Ads.AdsManager.Clock = clock;
        UI.Options.RootManagers.Install();
    }
}

using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Scenes;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Data;

/// <summary>
/// Registers the game's scenes on an engine and loads the persistent root scene. Both hosts call
/// this once after installing the platform services.
/// </summary>
public static class GameBoot
{
    /// <summary>Registers every scene builder and loads the root scene inside the call.</summary>
    public static Scene? Start(Runtime runtime)
    {
        Scene? root = null;
        runtime.RunOnMain(() =>
        {
            SceneManager.RegisterScene(SceneNames.Root, BuildRoot);
            root = SceneManager.LoadScene(SceneNames.Root);
            Log.Info("[GameBoot] root scene loaded");
        });
        return root;
    }

    private static void BuildRoot(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.10f, 0.12f, 0.16f);
        new GameObject("Settings").AddComponent<SettingsKeeper>();
        CoreServices.Install();
        PlaceholderView.Build();
    }
}

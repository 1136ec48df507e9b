using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Scenes;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.Data;

/// <summary>
/// Swaps the one content scene on top of the root scene and reports when a newly loaded scene is
/// usable: <see cref="isLoaded"/> turns true one frame after the last load finished.
/// </summary>
public class SceneHelper : Behaviour
{
    private static readonly RunScoped<Shared> shared = new();

    /// <summary>The build's scenes; nothing reads it.</summary>
#pragma warning disable CA1002 // kept a plain list like the other scene-set fields
    public List<SceneData> sceneDatas = new();
#pragma warning restore CA1002

    /// <summary>The live helper, or null.</summary>
    public static SceneHelper? instance => shared.Value.instance is { IsAlive: true } live ? live : null;

    /// <summary>True from one frame after the last scene load finished; false from any load or unload until then.</summary>
    public static bool isLoaded { get => shared.Value.loaded; set => shared.Value.loaded = value; }

    /// <inheritdoc />
    protected override void Awake()
    {
        shared.Value.instance = this;
        SceneManager.sceneLoaded += OnSceneLoaded;
        SceneManager.sceneUnloaded += OnSceneUnloaded;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneUnloaded -= OnSceneUnloaded;
        if (ReferenceEquals(shared.Value.instance, this)) shared.Value.instance = null;
    }

    /// <summary>Starts <see cref="DoLoadSceneAsync"/> on the helper.</summary>
    public static void DoLoadScene(string sceneName)
    {
        var i = instance;
        if (i is null)
        {
            Log.Error("[SceneHelper] instance NULL: cannot load " + sceneName);
            return;
        }
        i.StartCoroutine(DoLoadSceneAsync(sceneName));
    }

    /// <summary>Starts the switch to <paramref name="sceneName"/> and ends one frame later, without waiting for the switch; wait for <see cref="isLoaded"/>.</summary>
    public static IEnumerator DoLoadSceneAsync(string sceneName)
    {
        _ = LoadScene(sceneName);
        yield return null;
    }

    /// <summary>
    /// Unloads the content scene when there is one, waits a frame, loads <paramref name="sceneName"/>
    /// additively, waits a frame, and makes it the active scene. Continues on the main thread.
    /// </summary>
    public static async Task LoadScene(string sceneName)
    {
        try
        {
            // The engine keeps its empty start scene below the root, so the content scene is found by
            // what it is (neither of those two) rather than by its place in the list.
            if (ContentScene() is { } content)
            {
                var unload = SceneManager.UnloadSceneAsync(content.name);
                await EngineTask.WaitUntil(() => unload.isDone);
            }
            await EngineTask.NextFrame();
            var load = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
            await EngineTask.WaitUntil(() => load.isDone);
            await EngineTask.NextFrame();
            if (ContentScene() is { } loaded) SceneManager.SetActiveScene(loaded);
        }
        catch (OperationCanceledException)
        {
            // The run ended (the game quits) while the scene loaded: nothing failed.
            Log.Info("[SceneHelper] loading " + sceneName + " stopped: the game is quitting");
        }
        catch (Exception e)
        {
            // The loading flow's own time-out reports this to the player.
            Log.Error("[SceneHelper] loading " + sceneName + " failed", e);
        }
    }

    /// <summary>The loaded content scene (neither the root nor the engine's empty start scene), or null.</summary>
    public static Scene? ContentScene()
    {
        for (var i = SceneManager.sceneCount - 1; i >= 0; i--)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.name != SceneNames.Root && scene.name != EmptySceneName) return scene;
        }
        return null;
    }

    /// <summary>Name of the engine's empty start scene.</summary>
    public const string EmptySceneName = "Untitled";

    private void OnSceneUnloaded(Scene scene)
    {
        Log.Info("unloaded: " + scene.name);
        isLoaded = false;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        Log.Info("loaded: " + scene.name);
        isLoaded = false;
        StartCoroutine(MarkLoadedNextFrame());
    }

    private static IEnumerator MarkLoadedNextFrame()
    {
        yield return null;
        isLoaded = true;
    }

    private sealed class Shared
    {
        public SceneHelper? instance;
        public bool loaded;
    }
}

using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Scenes;

/// <summary>Static access to the running engine's scenes.</summary>
public static class SceneManager
{
    private static SceneSystem S => Runtime.Current.Scenes;

    /// <summary>Raised after a scene finished loading.</summary>
    public static event Action<Scene, LoadSceneMode> sceneLoaded
    {
        add => S.sceneLoaded += value;
        remove => S.sceneLoaded -= value;
    }

    /// <summary>Raised after a scene was unloaded.</summary>
    public static event Action<Scene> sceneUnloaded
    {
        add => S.sceneUnloaded += value;
        remove => S.sceneUnloaded -= value;
    }

    /// <summary>Registers a scene builder by name.</summary>
    public static void RegisterScene(string name, Action<Scene> builder) => S.Register(name, builder);

    /// <summary>Builds a scene inside the call.</summary>
    public static Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(name, mode);

    /// <summary>Loads on a later frame.</summary>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive) => S.LoadSceneAsync(name, mode);

    /// <summary>Unloads on a later frame.</summary>
    public static AsyncOperation UnloadSceneAsync(string name) => S.UnloadSceneAsync(name);

    /// <summary>The scene new objects land in.</summary>
    public static Scene GetActiveScene() => S.activeScene;

    /// <summary>Changes the scene new objects land in.</summary>
    public static bool SetActiveScene(Scene scene) => S.SetActiveScene(scene);

    /// <summary>A loaded scene by name, or null.</summary>
    public static Scene? GetSceneByName(string name) => S.GetSceneByName(name);

    /// <summary>Number of loaded scenes.</summary>
    public static int sceneCount => S.LoadedScenes.Count;

    /// <summary>Loaded scene by index.</summary>
    public static Scene GetSceneAt(int index) => S.LoadedScenes[index];
}

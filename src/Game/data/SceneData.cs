namespace HordeSquad.Game.Data;

/// <summary>One scene of the build as the scene helper lists it; nothing reads the list.</summary>
public sealed class SceneData
{
    /// <summary>Build index.</summary>
    public int sceneIndex;

    /// <summary>Scene name.</summary>
    public string sceneName = string.Empty;
}

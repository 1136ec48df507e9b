namespace HordeSquad.Game.Data;

/// <summary>Names of the scenes the game builds; the content scenes keep the names the flow asks for.</summary>
public static class SceneNames
{
    /// <summary>The persistent scene loaded first: managers and UI.</summary>
    public const string Root = "1_Root";

    /// <summary>The home content scene.</summary>
    public const string Idle = "2_Idle";

    /// <summary>The battle content scene.</summary>
    public const string Battle = "3_Battle";
}

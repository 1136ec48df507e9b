using HordeSquad.Engine.Core;

namespace HordeSquad.Game.UI.Audio;

/// <summary>The sound-effect player. Not built yet: playing does nothing and sound reads as on.</summary>
public class SoundManager : Behaviour
{
    /// <summary>True while sound effects may play.</summary>
    public static bool IsOn => true;

    /// <summary>Plays the named sound once; silent until the player exists.</summary>
    public static void Play(string? fileName)
    {
    }
}

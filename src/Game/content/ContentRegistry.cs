using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content.Audio;

namespace HordeSquad.Game.Content;

/// <summary>
/// Puts every procedural asset into the resource store under the path the game loads it by, made on
/// first load so start-up stays quick.
/// </summary>
public static class ContentRegistry
{
    private static readonly SoundLibrary sounds = new();

    /// <summary>The shared sound maker (cached clips).</summary>
    public static SoundLibrary Sounds => sounds;

    /// <summary>Registers sounds and music with the current resource store.</summary>
    public static void RegisterAll()
    {
        foreach (var path in SoundLibrary.AllPaths)
        {
            var p = path;
            Resources.RegisterLazy(p, () => sounds.Get(p)!);
        }
    }
}

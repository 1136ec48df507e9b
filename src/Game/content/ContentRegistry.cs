using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Content.Audio;

namespace HordeSquad.Game.Content;

/// <summary>
/// Puts every procedural asset into the resource store under the path the game loads it by, made on
/// first load so start-up stays quick.
/// </summary>
public static class ContentRegistry
{
    private static readonly SoundLibrary sounds = new();
    private static readonly Lazy<SpriteLibrary> sprites = new(() => new SpriteLibrary());

    /// <summary>The shared sound maker (cached clips).</summary>
    public static SoundLibrary Sounds => sounds;

    /// <summary>The shared sprite maker (cached sprites; an unknown name gives the magenta placeholder).</summary>
    public static SpriteLibrary Sprites => sprites.Value;

    /// <summary>
    /// Starts making the sprite library's table of makers and the sound tables on a worker (a few dozen milliseconds
    /// of first use), so <see cref="RegisterAll"/> later finds them made; painting and synthesis still wait for first use.
    /// </summary>
    public static Task Prepare() => Task.Run(() =>
    {
        _ = Sprites;
        _ = SoundLibrary.AllPaths;
    });

    /// <summary>Registers sounds, music and sprites with the current resource store.</summary>
    public static void RegisterAll()
    {
        foreach (var path in SoundLibrary.AllPaths)
        {
            var p = path;
            Resources.RegisterLazy(p, () => sounds.Get(p)!);
        }
        foreach (var name in Sprites.AllNames)
        {
            var n = name;
            Resources.RegisterLazy(n, () => Sprites.Get(n));
        }
    }
}

using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Content.Audio;

/// <summary>
/// Every sound and music clip the game plays, made by our synthesiser the first time it is asked
/// for and kept after that. Clips are found by resource path: effects under "Sounds/" + the name the
/// game plays ("Sounds/ButtonClick", "Sounds/You Lose"), music by its full path ("Musics/BGMenu",
/// "Bgm/Bgm Gameplay 01"). Names are exact: case and blanks count. Safe from any thread.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>The resource folder of the effects.</summary>
    public const string EffectsFolder = "Sounds";

    private static readonly Dictionary<string, Func<string, AudioClip>> Effects = BuildEffects();
    private static readonly Dictionary<string, Func<string, AudioClip>> Music = BuildMusic();

    private readonly ConcurrentDictionary<string, Lazy<AudioClip?>> cache = new(StringComparer.Ordinal);

    /// <summary>Every effect name we make, without the folder, in a fixed order.</summary>
    public static IReadOnlyList<string> AllEffectNames { get; } = Effects.Keys.Order(StringComparer.Ordinal).ToArray();

    /// <summary>Every music track's full resource path, in a fixed order.</summary>
    public static IReadOnlyList<string> AllMusicNames { get; } = Music.Keys.Order(StringComparer.Ordinal).ToArray();

    /// <summary>Every resource path we answer: "Sounds/" + each effect name, then the music paths.</summary>
    public static IReadOnlyList<string> AllPaths { get; } =
        AllEffectNames.Select(n => EffectsFolder + "/" + n).Concat(AllMusicNames).ToArray();

    /// <summary>How many clips have been made so far.</summary>
    public int MadeCount => cache.Values.Count(l => l.IsValueCreated);

    /// <summary>True when <paramref name="path"/> names a clip we can make (nothing is made).</summary>
    public static bool Exists(string? path) => Recipe(path, out _, out _);

    /// <summary>
    /// The clip at <paramref name="path"/>, made on first use; false for a name we do not know,
    /// which the caller reports in its own words.
    /// </summary>
    public bool TryGet(string? path, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = null;
        if (path is null || !Exists(path)) return false;
        clip = cache.GetOrAdd(path, p => new Lazy<AudioClip?>(() => Make(p), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
        return clip is not null;
    }

    /// <summary>
    /// Starts making the clip at <paramref name="path"/> on a worker thread, so a track the first screen plays is
    /// ready by the time it is asked for instead of holding up that frame; <see cref="TryGet"/> waits for it if it
    /// is still being made. Nothing happens for a name we do not know.
    /// </summary>
    public Task Prepare(string? path) => Exists(path) ? Task.Run(() => TryGet(path, out _)) : Task.CompletedTask;

    /// <summary>The clip at <paramref name="path"/>, or null for a name we do not know.</summary>
    public AudioClip? Get(string? path) => TryGet(path, out var clip) ? clip : null;

    /// <summary>
    /// Every clip directly under <paramref name="folder"/> ("Sounds", "Musics", "Bgm"), made now if
    /// need be, in a fixed order; empty for a folder we do not have.
    /// </summary>
    public IReadOnlyList<AudioClip> LoadAll(string? folder)
    {
        if (string.IsNullOrEmpty(folder)) return Array.Empty<AudioClip>();
        var prefix = folder.TrimEnd('/') + "/";
        var list = new List<AudioClip>();
        foreach (var path in AllPaths)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal) || path.IndexOf('/', prefix.Length) >= 0) continue;
            if (TryGet(path, out var clip)) list.Add(clip);
        }
        return list;
    }

    /// <summary>Makes the clip at <paramref name="path"/> afresh, bypassing any cache; null for an unknown name.</summary>
    public static AudioClip? Make(string? path)
    {
        if (!Recipe(path, out var recipe, out var name)) return null;
        try
        {
            return recipe(name);
        }
        catch (Exception e)
        {
            // A broken recipe costs one sound, never the game.
            Log.Error($"Could not make the sound '{path}'", e);
            return null;
        }
    }

    private static bool Recipe(string? path, [NotNullWhen(true)] out Func<string, AudioClip>? recipe, out string name)
    {
        recipe = null;
        name = string.Empty;
        if (string.IsNullOrEmpty(path)) return false;
        if (Music.TryGetValue(path, out recipe))
        {
            name = path[(path.LastIndexOf('/') + 1)..];
            return true;
        }
        const string prefix = EffectsFolder + "/";
        if (!path.StartsWith(prefix, StringComparison.Ordinal)) return false;
        name = path[prefix.Length..];
        return Effects.TryGetValue(name, out recipe);
    }

    private static Dictionary<string, Func<string, AudioClip>> BuildEffects()
    {
        var r = new Dictionary<string, Func<string, AudioClip>>(StringComparer.Ordinal);
        UiSounds.Register(r);
        JingleSounds.Register(r);
        WeaponSounds.Register(r);
        BattleFxSounds.Register(r);
        ZombieSounds.Register(r);
        return r;
    }

    private static Dictionary<string, Func<string, AudioClip>> BuildMusic()
    {
        var r = new Dictionary<string, Func<string, AudioClip>>(StringComparer.Ordinal);
        MusicTracks.Register(r);
        return r;
    }
}

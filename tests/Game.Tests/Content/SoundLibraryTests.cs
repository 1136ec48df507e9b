/*
 * Checks the clips that SoundLibrary synthesises: their names, length, loudness, click-free ends
 * and loops, and repeatable output. The static properties feed the theories from GameSoundNames,
 * which lists what the game plays, and from SoundLibrary, which lists what it can make; another
 * test holds the two lists equal. Clips come either from the caching instance shared by the cases
 * or straight from SoundLibrary.Make, and the tests that load a folder or count made clips create
 * their own library.
 */
using HordeSquad.Engine.Audio;
using HordeSquad.Game.Content.Audio;

namespace HordeSquad.Game.Tests.Content;

// Touches no process-wide state: runs beside the shared queue.
[Collection(nameof(SoundLibraryTests))]
public sealed class SoundLibraryTests
{
    /// <summary>
    /// xUnit builds a new test object per case, so a static library lets the cases share clips
    /// already made.
    /// </summary>
    private static readonly SoundLibrary Library = new();

    public static TheoryData<string> EffectNames => new(GameSoundNames.Effects.Concat(GameSoundNames.SceneClips));

    public static TheoryData<string> MusicPaths => new(GameSoundNames.Music);

    public static TheoryData<string> EveryPath => new(SoundLibrary.AllPaths);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_the_game_plays_is_a_clean_audible_clip(string name)
    {
        Assert.True(Library.TryGet("Sounds/" + name, out var clip), $"no clip for '{name}'");

        Assert.Equal(name, clip.name);
        Assert.Equal(1, clip.channels);
        Assert.InRange(clip.length, 0.03f, 3f);
        Assert.InRange(ClipMeasure.Peak(clip), 0.3f, 1f);
        Assert.True(ClipMeasure.Rms(clip) > 0.01f, $"'{name}' is all but silent");
        // It must neither click on nor click off.
        Assert.InRange(Math.Abs(clip.Pcm[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(clip.Pcm[^1]), 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(MusicPaths))]
    public void Music_loops_join_without_a_click(string path)
    {
        Assert.True(Library.TryGet(path, out var clip), $"no track for '{path}'");

        Assert.InRange(clip.length, 8f, 30f);
        Assert.InRange(ClipMeasure.Peak(clip), 0.5f, 1f);
        Assert.True(ClipMeasure.Rms(clip) > 0.05f, $"'{path}' is too quiet to be music");
        var pcm = clip.Pcm;
        var seam = Math.Abs(pcm[0] - pcm[^1]);
        // A click is a jump far beyond the waveform's own motion; the seam must look like any other step.
        Assert.True(seam < 0.05f, $"'{path}' jumps by {seam:0.000} where it loops");
        // A jump under 0.05 could still stand out in a smooth track, so the seam is also held to
        // the clip's own largest step.
        Assert.True(seam <= ClipMeasure.LargestStep(clip), $"'{path}' has its largest jump at the loop point");
    }

    [Theory]
    [MemberData(nameof(EveryPath))]
    public void Synthesis_gives_the_same_bytes_every_time(string path)
    {
        // Make bypasses the instance cache; two Get calls would return the same object and prove
        // nothing about repeatability.
        var first = SoundLibrary.Make(path);
        var second = SoundLibrary.Make(path);

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.Equal(ClipMeasure.Bytes(first), ClipMeasure.Bytes(second));
    }

    [Fact]
    public void Every_name_sounds_different()
    {
        var seen = new Dictionary<string, string>();
        // The excluded path is not compared, so this test says nothing about whether it matches
        // another clip.
        foreach (var path in SoundLibrary.AllPaths.Where(p => p != "Musics/BGGameplay"))
        {
            var clip = Library.Get(path)!;
            // Hashing gives a short dictionary key, and the stored path lets the failure message
            // name both clips.
            var key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(ClipMeasure.Bytes(clip)));
            Assert.False(seen.TryGetValue(key, out var twin), $"'{path}' is the same clip as '{twin}'");
            seen[key] = path;
        }
    }

    [Fact]
    public void Every_listed_name_is_one_the_library_makes_and_the_other_way_round()
    {
        // Assert.Equal compares sequences in order, so the names are sorted ordinally to match the
        // library's lists; a duplicate on one side alone would also fail.
        var listed = GameSoundNames.Effects.Concat(GameSoundNames.SceneClips).Order(StringComparer.Ordinal);
        Assert.Equal(listed, SoundLibrary.AllEffectNames);
        Assert.Equal(GameSoundNames.Music.Order(StringComparer.Ordinal), SoundLibrary.AllMusicNames);
    }

    /// <summary>
    /// Lookup is exact: a missing folder, a bare folder, different letter case or a trailing space
    /// all miss, as null does.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ButtonClick")]
    [InlineData("Sounds/")]
    [InlineData("Sounds/buttonclick")]
    [InlineData("Sounds/Pistol Shot")]
    [InlineData("Sounds/You Lose ")]
    [InlineData("sounds/ButtonClick")]
    [InlineData("Sounds/BGMenu")]
    [InlineData("Musics/Bgm Gameplay 01")]
    [InlineData("Bgm/Bgm Gameplay 04")]
    [InlineData("Sounds/sfx_timer_2")]
    public void Unknown_names_find_nothing(string? path)
    {
        Assert.False(Library.TryGet(path, out var clip));
        Assert.Null(clip);
        Assert.Null(Library.Get(path));
        Assert.False(SoundLibrary.Exists(path));
    }

    [Theory]
    [InlineData("Sounds", 90)]
    [InlineData("Sounds/", 90)]
    [InlineData("Bgm", 3)]
    [InlineData("Musics", 2)]
    [InlineData("Nowhere", 0)]
    [InlineData("", 0)]
    public void Loading_a_folder_brings_every_clip_directly_in_it(string folder, int count)
    {
        var clips = new SoundLibrary().LoadAll(folder);

        Assert.Equal(count, clips.Count);
        // Equal distinct counts mean no clip is returned twice.
        Assert.Equal(count, clips.Select(c => c.name).Distinct().Count());
    }

    [Fact]
    public void A_clip_is_made_once_and_then_shared()
    {
        var library = new SoundLibrary();

        var a = library.Get("Sounds/ButtonClick");
        var b = library.Get("Sounds/ButtonClick");

        Assert.Same(a, b);
        Assert.Equal(1, library.MadeCount);
    }
}

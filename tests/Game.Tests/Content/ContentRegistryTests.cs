/*
 * Loads sounds, music and sprites through the Resources facade, as registered by ContentRegistry.
 * Resources is static, so the constructor gives each test a new store and Dispose resets it
 * afterwards.
 */
using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Audio;

namespace HordeSquad.Game.Tests.Content;

public sealed class ContentRegistryTests : IDisposable
{
    public ContentRegistryTests()
    {
        // The store has to be installed before RegisterAll, which fills whichever store is
        // current.
        Resources.Install(new MemoryResourceStore());
        ContentRegistry.RegisterAll();
    }

    public void Dispose() => Resources.Reset();

    [Fact]
    public async Task Sounds_and_music_load_by_their_exact_paths_singly_by_folder_and_asynchronously()
    {
        var click = Resources.Load<AudioClip>("Sounds/ButtonClick");
        Assert.NotNull(click);
        Assert.Same(click, Resources.Load<AudioClip>("Sounds/ButtonClick"));
        Assert.NotNull(Resources.Load<AudioClip>("Sounds/You Lose"));
        // Paths are case-sensitive, and an unknown path gives null and not an exception.
        Assert.Null(Resources.Load<AudioClip>("Sounds/buttonclick"));
        Assert.Null(Resources.Load<AudioClip>("Sounds/NoSuchSound"));
        // The folder load must return as many clips as there are effect names, so none is lost or
        // added.
        Assert.Equal(SoundLibrary.AllEffectNames.Count, Resources.LoadAll<AudioClip>("Sounds").Count);
        var track = await Resources.LoadAsync<AudioClip>("Bgm/Bgm Gameplay 01");
        Assert.NotNull(track);
        Assert.True(track!.length > 1f);
    }

    [Fact]
    public void Sprites_load_by_name_and_a_wrong_type_reads_as_absent()
    {
        Assert.NotNull(Resources.Load<Sprite>("ui/coin"));
        // The path exists but holds a sprite, so asking for a clip gives null and not a cast
        // error.
        Assert.Null(Resources.Load<AudioClip>("ui/coin"));
        Assert.Null(Resources.Load<Sprite>("ui/no_such_icon"));
    }
}

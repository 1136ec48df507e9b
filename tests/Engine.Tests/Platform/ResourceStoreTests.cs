/*
 * Checks the resource stores that turn names such as "Sounds/Click" into bytes, text or typed
 * objects. The constructor writes a small folder tree and opens a FileResourceStore on it; most
 * tests then load, list or register by name. Objects come from three places: packed files,
 * registered instances, and loaders or lazy makers that build them on demand. The last tests use
 * MemoryResourceStore, once behind the static Resources facade and once from two threads. Dispose
 * resets that facade, since it is shared by the whole process.
 */
using System.Text;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tests.Platform;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly LogCapture log = new();
    private readonly FileResourceStore store;

    public ResourceStoreTests()
    {
        temp.Write("Resources/Sounds/Click.wav", Bytes("Click"));
        // Differs from the file above only in case, so the fixture needs a case-sensitive file
        // system; elsewhere this write would replace the first file.
        temp.Write("Resources/Sounds/click.wav", Bytes("lower click"));
        temp.Write("Resources/Sounds/UI/Tap.ogg", Bytes("tap"));
        // Soundscape starts with the same letters as Sounds, so a listing that compared bare
        // prefixes would wrongly include it.
        temp.Write("Resources/Soundscape/Rain.ogg", Bytes("rain"));
        temp.Write("Resources/Texts/Hello.txt", new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Bytes("h\u00e9llo")).ToArray());
        // Only the last extension is dropped, so this file is named "Data/waves.v2".
        temp.Write("Resources/Data/waves.v2.json", Bytes("{}"));
        temp.Write("Resources/Sounds/.hidden", Bytes("hidden"));
        // Sits beside the root as the target for the names and links that try to climb out.
        temp.Write("secret.txt", Bytes("outside the root"));
        // Opened after the files are written. The link test, which adds entries later, calls
        // Refresh.
        store = new FileResourceStore(temp.Combine("Resources"));
    }

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
        Resources.Reset();
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public void Names_are_exact_case_without_extension()
    {
        Assert.Equal("Click", store.LoadText("Sounds/Click"));
        Assert.Equal("lower click", store.LoadText("Sounds/click"));
        Assert.Equal("tap", store.LoadText("Sounds/UI/Tap"));
        Assert.Equal("{}", store.LoadText("Data/waves.v2"));
        Assert.Equal("h\u00e9llo", store.LoadText("Texts/Hello")); // byte-order mark dropped
        Assert.Equal(Bytes("Click"), store.LoadBytes("Sounds/Click"));
        // byte[] and string load without a registered loader; other types, such as Clip below,
        // need one.
        Assert.Equal(Bytes("tap"), store.Load<byte[]>("Sounds/UI/Tap"));
        Assert.Equal("Click", store.Load<string>("Sounds/Click"));
    }

    /// <summary>
    /// Covers wrong case in the file or the folder part, a name with its extension, folders, and
    /// the hidden file. All the ways of loading must agree on null, with no exception.
    /// </summary>
    [Theory]
    [InlineData("Sounds/CLICK")]
    [InlineData("sounds/Click")]
    [InlineData("Sounds/Click.wav")]
    [InlineData("Sounds/Missing")]
    [InlineData("Sounds")]
    [InlineData("Sounds/.hidden")]
    [InlineData("Sounds/UI")]
    public async Task Anything_not_packed_under_that_exact_name_is_null(string name)
    {
        Assert.Null(store.LoadBytes(name));
        Assert.Null(store.LoadText(name));
        Assert.Null(store.Load<string>(name));
        Assert.Null(await store.LoadBytesAsync(name));
        Assert.Null(await store.LoadAsync<byte[]>(name));
    }

    /// <summary>
    /// The form of the name decides, not where it leads: "Sounds/../Texts/Hello" would end inside
    /// the root and is still refused.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Sounds/../../secret")]
    [InlineData("Sounds/../Texts/Hello")]
    [InlineData("/etc/passwd")]
    [InlineData("Sounds\\Click")]
    [InlineData("./Sounds/Click")]
    [InlineData("Sounds//Click")]
    [InlineData("Sounds/Click/")]
    [InlineData("C:/Windows/win")]
    [InlineData("")]
    [InlineData(" /x")]
    public async Task Names_that_could_leave_the_root_are_refused_and_logged(string name)
    {
        Assert.Null(store.LoadBytes(name));
        Assert.Null(store.Load<string>(name));
        Assert.Null(await store.LoadAsync<string>(name));
        // Loading a bad name gives null, but registering under one throws.
        Assert.Throws<ArgumentException>(() => store.Register(name, new object()));
        Assert.True(log.Sink.Contains("refused name", LogLevel.Warning));
    }

    [Fact]
    public void A_link_pointing_outside_the_root_is_not_served()
    {
        File.CreateSymbolicLink(temp.Combine("Resources", "Sounds", "Leak.txt"), temp.Combine("secret.txt"));
        Directory.CreateSymbolicLink(temp.Combine("Resources", "Up"), temp.Path);
        // The links were made after the store was opened. Looking again here means the nulls below
        // come from refusing the links, not from a stale index.
        store.Refresh();

        Assert.Null(store.LoadText("Sounds/Leak"));
        Assert.Null(store.LoadText("Up/secret"));
        Assert.DoesNotContain(store.List(""), n => n.StartsWith("Up/", StringComparison.Ordinal) || n == "Sounds/Leak");
    }

    [Fact]
    public void List_gives_a_folder_and_its_subfolders_in_ordinal_order()
    {
        store.Register("Sounds/Generated/Beep", new object());

        // Registered names are listed together with files. Ordinal order puts capitals before
        // small letters, so "Sounds/UI/Tap" comes ahead of "Sounds/click".
        Assert.Equal(new[] { "Sounds/Click", "Sounds/Generated/Beep", "Sounds/UI/Tap", "Sounds/click" }, store.List("Sounds"));
        Assert.Equal(store.List("Sounds"), store.List("Sounds/"));
        Assert.Equal(new[] { "Sounds/UI/Tap" }, store.List("Sounds/UI"));
        Assert.Empty(store.List("Sound")); // a prefix of a folder name is not the folder
        Assert.Empty(store.List("sounds"));
        Assert.Empty(store.List("../Resources"));
        Assert.Equal(7, store.List("").Count); // six files and one registration; the hidden file is not packed
    }

    /// <summary>
    /// A type the store has no knowledge of. It has no Equals of its own, so comparisons are by
    /// reference and show that the very same object came back.
    /// </summary>
    private sealed class Clip(string name)
    {
        public string Name { get; } = name;
    }

    [Fact]
    public void Registered_objects_load_by_name_and_type_and_come_first()
    {
        var zombie = new Clip("zombie");
        var click = new Clip("generated click");
        store.Register("Generated/Zombie", zombie);
        store.Register("Sounds/Click", click);

        Assert.Same(zombie, store.Load<Clip>("Generated/Zombie"));
        // A packed file has this name too, but the registered object matches the requested type
        // and wins.
        Assert.Same(click, store.Load<Clip>("Sounds/Click"));
        Assert.Null(store.Load<Clip>("generated/Zombie"));
        Assert.Null(store.Load<string>("Generated/Zombie")); // wrong type, and no such file
        Assert.Equal("Click", store.LoadText("Sounds/Click")); // the packed file is still there as text

        // The other two names under Sounds hold only files, and no loader for Clip is registered
        // here, so they are left out instead of appearing as null.
        Assert.Equal(new[] { click }, store.LoadAll<Clip>("Sounds"));
        Assert.Equal(new[] { "Click", "tap", "lower click" }, store.LoadAll<string>("Sounds")); // name order: "Sounds/UI/Tap" before "Sounds/click"

        Assert.True(store.Unregister("Generated/Zombie"));
        // The result says whether anything was removed, so a second call gives false.
        Assert.False(store.Unregister("Generated/Zombie"));
        Assert.Null(store.Load<Clip>("Generated/Zombie"));
    }

    [Fact]
    public async Task Loaders_decode_a_file_once_and_a_failing_decode_is_null()
    {
        var decodes = 0;
        // The loader's type comes from what the lambda returns, so it serves requests for Clip.
        store.RegisterLoader((name, bytes) =>
        {
            // Counts real decodes, so the test can tell a cached object from one decoded again.
            decodes++;
            var text = Encoding.UTF8.GetString(bytes);
            if (text == "rain") throw new InvalidDataException("not a clip");
            return new Clip(text);
        });

        var first = store.Load<Clip>("Sounds/Click");
        Assert.Equal("Click", first?.Name);
        Assert.Same(first, store.Load<Clip>("Sounds/Click"));
        Assert.Same(first, await store.LoadAsync<Clip>("Sounds/Click"));
        // Three loads, one of them async, share a single decode and a single object.
        Assert.Equal(1, decodes);

        // The loader's exception does not reach the caller; it becomes null and an error log entry
        // naming the resource.
        Assert.Null(store.Load<Clip>("Soundscape/Rain"));
        Assert.True(log.Sink.Contains("could not decode \"Soundscape/Rain\"", LogLevel.Error));
        Assert.Equal("tap", (await store.LoadAsync<Clip>("Sounds/UI/Tap"))?.Name);
        // Soundscape/Rain, which cannot be decoded, lies outside this folder, so all three sounds
        // are returned.
        Assert.Equal(new[] { "Click", "tap", "lower click" }, store.LoadAll<Clip>("Sounds").Select(c => c.Name));
    }

    [Fact]
    public async Task A_missing_root_is_an_empty_store_that_still_takes_registrations()
    {
        // Opening a store on a folder that does not exist must not throw.
        var empty = new FileResourceStore(temp.Combine("NoSuchFolder"));
        Assert.Null(empty.LoadBytes("Sounds/Click"));
        Assert.Empty(empty.List(""));
        empty.Register("Made/One", "one");
        Assert.Equal("one", await empty.LoadAsync<string>("Made/One"));
        Assert.True(log.Sink.Contains("no resource folder", LogLevel.Warning));
    }

    [Fact]
    public async Task The_facade_uses_the_installed_store()
    {
        var memory = new MemoryResourceStore();
        memory.AddText("Texts/Intro", "Wave 1");
        var bytes = Bytes("raw");
        memory.AddFile("Data/Raw", bytes);
        bytes[0] = (byte)'X'; // the store kept its own copy
        Resources.Install(memory);
        Resources.Register("Generated/Icon", new Clip("icon"));

        Assert.Equal("Wave 1", Resources.Load<string>("Texts/Intro"));
        Assert.Equal("Wave 1", await Resources.LoadAsync<string>("Texts/Intro"));
        Assert.Equal(Bytes("raw"), Resources.LoadBytes("Data/Raw"));
        Assert.Equal("icon", Resources.LoadAll<Clip>("Generated").Single().Name);
        Assert.Null(Resources.Load<string>("Texts/Outro"));

        Resources.Reset();
        // After Reset the installed store no longer answers, so its text is gone from the facade.
        Assert.Null(Resources.Load<string>("Texts/Intro"));
    }

    [Fact]
    public async Task An_object_being_made_on_another_thread_holds_up_only_its_own_name()
    {
        var memory = new MemoryResourceStore();
        using var release = new ManualResetEventSlim();
        var makes = 0;
        // The maker runs on the first Load of the name, not at registration; here that is on the
        // worker thread started below.
        memory.RegisterLazy("Made/Slow", () =>
        {
            // Interlocked, because the worker writes this count while the test thread polls it.
            Interlocked.Increment(ref makes);
            // The time limit keeps a failed test from leaving the worker blocked for good.
            release.Wait(TimeSpan.FromSeconds(30));
            return new Clip("slow");
        });
        memory.Register("Made/Quick", new Clip("quick"));
        var slow = Task.Run(() => memory.Load<Clip>("Made/Slow"));
        // Waits until the maker has been entered. Otherwise the quick load could finish before the
        // slow one had begun and prove nothing.
        SpinWait.SpinUntil(() => Volatile.Read(ref makes) == 1, TimeSpan.FromSeconds(30));

        // The maker is still running on the worker: another name loads meanwhile, without waiting for it.
        Assert.Equal("quick", memory.Load<Clip>("Made/Quick")!.Name);
        // Confirms that the two loads really overlapped.
        Assert.False(slow.IsCompleted);
        // Must come before the await, which would otherwise sit until the maker's own wait ran
        // out.
        release.Set();
        var made = await slow;
        Assert.Equal("slow", made!.Name);
        // The made object is kept, so a later load returns it without running the maker again.
        Assert.Same(made, memory.Load<Clip>("Made/Slow"));
        Assert.Equal(1, makes);
    }
}

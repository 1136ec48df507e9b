/*
 * Runs the loading routines of FileExtend against a test server, a folder and fake decoders, and
 * checks what they report. DownloadRig supplies the server, folder, log and stepping. The usual
 * path is to start a routine, step with Until until its Report is done, then read the value and
 * status from Report.Single. Sound and image decoding go through static hooks, which the tests
 * that need them fill with tiny formats of their own. Tests that install a resource store reset it
 * in a finally block.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Files;
using HordeSquad.Game.Core.Web;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Core;

public class LoadRoutineTests
{
    /// <summary>Stands in for the engine's sound clip: the bytes hold its length in seconds as text.</summary>
    private sealed class FakeClip(float seconds)
    {
        public float Seconds { get; } = seconds;
    }

    private static void InstallFakeAudio()
    {
        // Names FakeClip as the sound type, so that a load asking for FakeClip is taken as a
        // sound.
        DownloadHandlerAudioClip.clipType = typeof(FakeClip);
        // Text that is no number gives null, which is how a decoder refuses its input. The
        // invariant culture keeps parsing the same on machines with other number formats.
        DownloadHandlerAudioClip.decoder = bytes =>
            float.TryParse(Encoding.ASCII.GetString(bytes), NumberStyles.Float, CultureInfo.InvariantCulture, out var s)
                ? new DecodedAudioClip(new FakeClip(s), (int)(s * 44100), s)
                : null;
    }

    // A "2x1 image" format of our own: width, height, then nothing; enough to see the routine wire it through.
    private static void InstallFakeImages() =>
        DownloadHandlerTexture.decoder = bytes => bytes.Length == 2 ? new Texture("shot", bytes[0], bytes[1]) : null;

    /// <summary>
    /// Checks the status before the bytes, so a failed load shows up as its status and not as a
    /// null array.
    /// </summary>
    private static void AssertBytes(byte[] expected, Report<byte[]> report)
    {
        var (bytes, status) = report.Single;
        Assert.Equal(FileStatus.Success, status);
        Assert.Equal(expected, bytes);
    }

    [Fact]
    public void Bytes_come_from_the_local_copy_when_there_is_one()
    {
        using var rig = new DownloadRig();
        rig.Server.Serve("/data.bin", [9, 9, 9]);
        // Server and folder hold different bytes under the same name, so the result tells which
        // was used, and the hit count of 0 tells that the server was not even asked.
        File.WriteAllBytes(rig.Folder.File("data.bin"), [1, 2, 3]);
        var report = new Report<byte[]>();

        rig.Start(FileExtend.DOLoadBytes(report.On, rig.Server.Url("/data.bin"), "data.bin", false));
        rig.Until("report.Done", () => report.Done);

        AssertBytes([1, 2, 3], report);
        Assert.Equal(0, rig.Server.Hits("/data.bin"));
        Assert.Equal(1, rig.Log.Count("[FileHelper] DOLoadBytes DONE file://" + rig.Folder.File("data.bin")));
    }

    [Fact]
    public void Bytes_come_from_the_network_and_a_missing_page_fails()
    {
        using var rig = new DownloadRig();
        rig.Server.Serve("/data.bin", [4, 5]);
        var (found, missing) = (new Report<byte[]>(), new Report<byte[]>());
        // With null as the file name there is no local copy to look for, so both loads go to the
        // server. They run side by side and the wait ends when both have reported.
        rig.Start(FileExtend.DOLoadBytes(found.On, rig.Server.Url("/data.bin"), null, false));
        rig.Start(FileExtend.DOLoadBytes(missing.On, rig.Server.Url("/gone.bin"), null, false));
        rig.Until("found.Done && missing.Done", () => found.Done && missing.Done);

        AssertBytes([4, 5], found);
        Assert.Equal((null, FileStatus.Fail), missing.Single);
        Assert.Equal(1, rig.Log.Count("[FileHelper] DOLoadBytes FAIL: HTTP/1.1 404 Not Found\n" + rig.Server.Url("/gone.bin")));
    }

    [Fact]
    public void An_empty_local_copy_is_not_found_and_deleted_when_asked()
    {
        using var rig = new DownloadRig();
        var path = rig.Folder.File("empty.bin");
        File.WriteAllBytes(path, []);
        var report = new Report<byte[]>();
        // The address is the empty file itself, so no other source can supply bytes, and true asks
        // for the file to be deleted. Zero bytes count as NotFound, not as a success with an empty
        // array.
        rig.Start(FileExtend.DOLoadBytes(report.On, "file://" + path, "empty.bin", true));
        rig.Until("report.Done", () => report.Done);
        Assert.Equal((null, FileStatus.NotFound), report.Single);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_missing_local_file_address_fails()
    {
        using var rig = new DownloadRig();
        var report = new Report<byte[]>();
        // An absent file reports Fail, while the empty file above reports NotFound; callers can
        // tell the two apart.
        rig.Start(FileExtend.DOLoadBytes(report.On, "file://" + rig.Folder.File("nope.bin"), null, false));
        rig.Until("report.Done", () => report.Done);
        Assert.Equal((null, FileStatus.Fail), report.Single);
    }

    [Fact]
    public void DOGet_downloads_once_then_loads_the_local_copy()
    {
        using var rig = new DownloadRig();
        rig.Server.Serve("/level.bin", [7, 7]);
        var first = new Report<byte[]>();
        rig.Start(FileExtend.DOGet<byte[]>(first.On, "level.bin", rig.Server.Url("/level.bin")));
        rig.Until("first.Done", () => first.Done);
        // The report is in, but the routine gets five more frames to finish before the result is
        // read.
        rig.Step(5);
        AssertBytes([7, 7], first);
        Assert.Equal(1, rig.Log.Count("[FileHelper] DOGet: fileName is not exit -> download"));

        var second = new Report<byte[]>();
        // Same name and address as before. The first call left a local copy, so this one loads it
        // and the server's hit count stays at 1.
        rig.Start(FileExtend.DOGet<byte[]>(second.On, "level.bin", rig.Server.Url("/level.bin")));
        rig.Until("second.Done", () => second.Done);
        AssertBytes([7, 7], second);
        Assert.Equal(1, rig.Server.Hits("/level.bin"));
        Assert.Equal(1, rig.Log.Count("[FileHelper] DOGet: level.bin is exit -> load"));
    }

    [Fact]
    public void DOGet_passes_a_failed_download_on_once()
    {
        using var rig = new DownloadRig();
        var report = new Report<byte[]>();
        rig.Start(FileExtend.DOGet<byte[]>(report.On, "level.bin", rig.Server.Url("/missing")));
        rig.Until("report.Done", () => report.Done);
        // Leaves room for a second report to arrive, since the failure must be passed on just
        // once.
        rig.Step(5);
        Assert.Equal((null, FileStatus.Fail), report.Single);
    }

    /// <summary>
    /// The limit is one minute: 30 is refused and 90 passes. "not a sound" is no number, so the
    /// fake decoder returns null. Refused files are deleted here because the routine is called with
    /// true.
    /// </summary>
    [Theory]
    [InlineData("30", FileStatus.Fail, false)]
    [InlineData("90", FileStatus.Success, true)]
    [InlineData("not a sound", FileStatus.Fail, false)]
    public void Downloaded_tracks_shorter_than_a_minute_or_undecodable_are_refused_and_deleted(string content, FileStatus expected, bool kept)
    {
        using var rig = new DownloadRig();
        InstallFakeAudio();
        var path = rig.Folder.File("track.ogg");
        File.WriteAllText(path, content);
        var report = new Report<object>();

        // Names under .invalid never resolve, so the outcome can only come from the local
        // track.ogg written above.
        rig.Start(FileExtend.DOLoadAudioClip(report.On, "https://example.invalid/track.ogg", "track.ogg", true));
        rig.Until("report.Done", () => report.Done);

        var (clip, status) = report.Single;
        Assert.Equal(expected, status);
        Assert.Equal(kept, clip is FakeClip);
        Assert.Equal(kept, File.Exists(path));
        // 1323000 is 30 * 44100, the sample count the fake decoder works out for this file.
        if (content == "30") Assert.Equal(1, rig.Log.Count("[[FileHelper] DOLoadAudioClip -> samples 1323000 length :30 file://" + path));
        if (content == "not a sound") Assert.Equal(1, rig.Log.Count("[FileHelper] DOLoadAudioClip -> clip null:file://" + path));
    }

    [Fact]
    public void DOLoad_picks_bytes_or_sound_by_type_and_refuses_others()
    {
        using var rig = new DownloadRig();
        InstallFakeAudio();
        // One file serves all three loads, so only the requested type decides: byte[] gets the raw
        // content, FakeClip goes through the decoder, and string is neither of these and fails.
        // 120 seconds keeps the clip clear of the one-minute limit.
        File.WriteAllText(rig.Folder.File("t.ogg"), "120");
        var (bytes, clip, other) = (new Report<byte[]>(), new Report<FakeClip>(), new Report<string>());
        rig.Start(FileExtend.DOLoad<byte[]>(bytes.On, "file://" + rig.Folder.File("t.ogg"), null, 0, false));
        rig.Start(FileExtend.DOLoad<FakeClip>(clip.On, "file://" + rig.Folder.File("t.ogg"), null, 0, false));
        rig.Start(FileExtend.DOLoad<string>(other.On, "file://" + rig.Folder.File("t.ogg"), null, 0, false));
        rig.Until("bytes.Done && clip.Done && other.Done", () => bytes.Done && clip.Done && other.Done);

        Assert.Equal(FileStatus.Success, bytes.Single.Status);
        Assert.Equal(120f, clip.Single.Value!.Seconds);
        Assert.Equal((null, FileStatus.Fail), other.Single);
    }

    [Fact]
    public void A_loaded_image_becomes_a_sprite_over_the_whole_texture_pivoted_bottom_left()
    {
        using var rig = new DownloadRig();
        InstallFakeImages();
        // To the fake decoder these two bytes are a whole image, 4 wide and 3 high, which is the
        // rect expected below.
        rig.Server.Serve("/shot.png", [4, 3]);
        Sprite? sprite = null;
        // A separate flag is needed because the callback may also deliver null, so sprite alone
        // could not tell a failed load from one still running.
        var done = false;
        rig.Start(FileExtend.DOLoadSprite(s =>
        {
            sprite = s;
            done = true;
        }, rig.Server.Url("/shot.png")));
        rig.Until("done", () => done);

        Assert.NotNull(sprite);
        Assert.Equal(new Rect(0, 0, 4, 3), sprite!.rect);
        Assert.Equal(Vector2.Zero, sprite.pivot);
        Assert.Equal(100f, sprite.pixelsPerUnit);
        Assert.Equal(1, rig.Log.Count("[FileHelper] DOLoadTexture:  " + rig.Server.Url("/shot.png")));
    }

    [Fact]
    public void Bytes_that_are_no_image_fail_the_texture_and_give_no_sprite()
    {
        using var rig = new DownloadRig();
        InstallFakeImages();
        // The fake format is two bytes long, so three bytes make the decoder return null. The
        // texture callback has a status to say so; the sprite callback has none and delivers a
        // null sprite instead.
        rig.Server.Serve("/bad.png", [1, 2, 3]);
        var texture = new Report<Texture>();
        var sprites = new List<Sprite?>();
        rig.Start(FileExtend.DOLoadTexture(texture.On, rig.Server.Url("/bad.png")));
        rig.Start(FileExtend.DOLoadSprite(sprites.Add, rig.Server.Url("/bad.png")));
        rig.Until("texture.Done && sprites.Count > 0", () => texture.Done && sprites.Count > 0);
        Assert.Equal((null, FileStatus.Fail), texture.Single);
        Assert.Equal([null], sprites);
    }

    /// <summary>
    /// Its public fields carry the names of the JSON keys. The resource test below also uses it as
    /// a type that cannot be loaded.
    /// </summary>
    public sealed class Remote
    {
        public int version;
        public string? name;
    }

    /// <summary>
    /// A cut-off body, an empty one and a missing page must all end as Fail with a null record, not
    /// as a half-filled record.
    /// </summary>
    [Theory]
    [InlineData("/ok.json", "{\"version\":3,\"name\":\"wumbo\"}", FileStatus.Success)]
    [InlineData("/broken.json", "{\"version\":", FileStatus.Fail)]
    [InlineData("/empty.json", "", FileStatus.Fail)]
    [InlineData("/missing.json", null, FileStatus.Fail)]
    public void Json_bodies_fill_a_record_and_anything_broken_is_a_failure(string path, string? body, FileStatus expected)
    {
        using var rig = new DownloadRig();
        // A null body registers nothing, so the server has no such page. An empty string is a
        // different case: the page exists and has zero bytes.
        if (body is not null) rig.Server.Serve(path, Encoding.UTF8.GetBytes(body));
        var report = new Report<Remote>();
        rig.Start(FileExtend.DODownloadJson<Remote>(report.On, rig.Server.Url(path)));
        rig.Until("report.Done", () => report.Done);

        var (record, status) = report.Single;
        Assert.Equal(expected, status);
        if (expected == FileStatus.Success) Assert.Equal((3, "wumbo"), (record!.version, record.name));
        else Assert.Null(record);
    }

    [Fact]
    public void Packed_resources_load_by_type_and_missing_or_unknown_ones_say_so()
    {
        using var rig = new DownloadRig();
        var store = new MemoryResourceStore();
        store.Register("tracks/intro", "la la");
        // The store is installed statically, so the Reset in the finally block must run even when
        // an assertion throws, or later tests would still find this track.
        Resources.Install(store);
        try
        {
            var (text, missing, unknown) = (new Report<string>(), new Report<string>(), new Report<Remote>());
            rig.Start(FileExtend.DOGetRes<string>(text.On, "tracks/intro"));
            rig.Start(FileExtend.DOGetRes<string>(missing.On, "tracks/none"));
            // The key exists, but Remote is not a type the routine can load, so the answer is
            // Fail. NotFound is kept for a loadable type whose key is missing.
            rig.Start(FileExtend.DOGetRes<Remote>(unknown.On, "tracks/intro"));
            rig.Until("text.Done && missing.Done && unknown.Done", () => text.Done && missing.Done && unknown.Done);

            Assert.Equal(("la la", FileStatus.Success), text.Single);
            Assert.Equal((null, FileStatus.NotFound), missing.Single);
            Assert.Equal((null, FileStatus.Fail), unknown.Single);
        }
        finally
        {
            Resources.Reset();
        }
    }

    [Fact]
    public void Get_uses_the_registered_host_and_does_nothing_without_one()
    {
        using var rig = new DownloadRig();
        var store = new MemoryResourceStore();
        store.Register("tracks/intro", "la la");
        Resources.Install(store);
        try
        {
            var report = new Report<string>();
            // Get is a plain call that starts the work on the registered host by itself, so it
            // goes through Host.Do and not through rig.Start.
            rig.Host.Do(() => FileExtend.Get<string>(report.On, "tracks/intro", null));
            rig.Until("report.Done", () => report.Done);
            Assert.Equal(("la la", FileStatus.Success), report.Single);

            // Removes the host that Get relies on; the step after it gives the destroy a frame to
            // take effect.
            rig.Host.Do(() => HordeSquad.Engine.Core.EngineObject.Destroy(rig.Files.gameObject));
            rig.Step(1);
            var none = new Report<string>();
            rig.Host.Do(() => FileExtend.Get<string>(none.On, "tracks/intro", null));
            // No report is expected, so there is nothing to wait for with Until; a fixed five
            // frames pass before checking that none came.
            rig.Step(5);
            Assert.False(none.Done);
        }
        finally
        {
            Resources.Reset();
        }
    }
}

/*
 * Exercises the screenshot component on a headless host with a 54 by 96 screen, judging it by the
 * files left in a scoped data folder, their PNG headers and the captured log lines. The
 * constructor freezes the static clock, builds a main camera and the shooter, and steps once so
 * both are live before a test acts. Tests then ask for a picture by key or by direct call and step
 * the host, because a picture reaches the disk only after a later frame.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.DevTools;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Data;

public sealed class ScreenshotKeyTests : IDisposable
{
    private readonly DataFolderScope folder = new();
    private readonly LogCapture log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the delegate from before
    /// the clock was frozen, and Dispose can put it back for later tests.
    /// </summary>
    private readonly Func<DateTime> clock = DateTimeConverter.localNow;
    private readonly HeadlessHost host = new(width: 54, height: 96);
    private CameraTakeScreenShot1 shooter = null!;

    public ScreenshotKeyTests()
    {
        DateTimeConverter.localNow = () => new DateTime(2026, 3, 4, 21, 5, 6);
        host.Do(() =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            shooter = new GameObject("Shooter").AddComponent<CameraTakeScreenShot1>();
        });
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        DateTimeConverter.localNow = clock;
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The order is ordinal, where '-' comes before '.', so a numbered name such as icon-1.png
    /// precedes icon.png in expected arrays.
    /// </summary>
    private string[] Files => Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>Width and height from the PNG's header chunk.</summary>
    private (int, int) PngSize(string name)
    {
        var b = File.ReadAllBytes(folder.File(name));
        Assert.True(b.AsSpan(0, 8).SequenceEqual(PngEncoder.Signature));
        // The 8-byte signature is followed by a 4-byte chunk length and a 4-byte chunk type, so
        // the width starts at byte 16 and the height at byte 20, both big-endian.
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(20)));
    }

    private void PressSpace()
    {
        // One frame must see the key down and another must see it up, or a second call would not
        // count as a new press.
        host.Input.Press(Key.Space);
        host.Step();
        host.Input.Release(Key.Space);
        host.Step();
    }

    [Fact]
    public void The_space_key_writes_uniquely_named_pictures_into_the_data_folder_only_in_debug_mode()
    {
        PressSpace();
        Assert.Empty(Files);
        host.Do(() => DebugMode.IsDebugMode = true);
        PressSpace();
        PressSpace();
        Assert.Equal(new[] { "icon-1.png", "icon.png" }, Files);
        // The camera's size times the default factor of 4.
        Assert.Equal((216, 384), PngSize("icon.png"));
    }

    [Fact]
    public void Timed_names_within_one_second_do_not_replace_each_other()
    {
        host.Do(shooter.SaveOneScreenshot);
        host.Do(shooter.SaveOneScreenshot);
        // The pictures arrive once the frame is drawn.
        Assert.Empty(Files);
        host.Step(2);
        Assert.Equal(new[] { "SS-2026.03.04.21.05.06-1.png", "SS-2026.03.04.21.05.06.png" }, Files);
    }

    [Theory]
    [InlineData("../outside.png")]
    [InlineData("/tmp/rooted.png")]
    public void A_name_that_leaves_the_data_folder_writes_nothing(string name)
    {
        Assert.False(host.Do(() => shooter.SaveScreenshot(name)));
        // The refusal is already known from the return value; these frames show that no late write
        // follows it.
        host.Step(2);
        Assert.Empty(Files);
        Assert.Equal(1, log.Count("[Screenshot] could not write"));
    }

    [Fact]
    public void A_capture_that_could_not_be_rendered_writes_nothing_and_says_so()
    {
        var asked = (0, 0);
        var answers = new List<string?>();
        host.Do(() =>
        {
            // This replacement answers null inside the call itself, so no frame is needed before
            // the checks. SaveScreenshot still returns true, and the failure arrives only through
            // the callback.
            CameraCapture.Capture = (_, w, h, done) =>
            {
                asked = (w, h);
                done(null);
            };
            Assert.True(shooter.SaveScreenshot("icon.png", answers.Add));
        });
        Assert.Equal((216, 384), asked);
        Assert.Equal(new string?[] { null }, answers);
        Assert.Empty(Files);
        Assert.Equal(1, log.Count("[Screenshot] the capture for icon.png could not be rendered"));
    }

    [Fact]
    public void The_batch_shows_each_object_alone_and_names_the_capture_after_it()
    {
        var objects = host.Do(() => new[] { new GameObject("a"), new GameObject("b"), new GameObject("c") });
        host.Do(() =>
        {
            shooter.gameObjects = objects;
            shooter.waitToTake = 0.1f;
            // A factor of 1 keeps the camera's own 54 by 96, where the default of 4 would give 216
            // by 384.
            shooter.UpScale = 1;
            shooter.SaveAllScreenshot();
        });
        host.Until("Files.Length == 3", () => Files.Length == 3, 120);
        Assert.Equal(new[] { "a.png", "b.png", "c.png" }, Files);
        host.Step(2);
        Assert.Equal(new[] { false, false, true }, objects.Select(o => o.activeSelf));
        Assert.Equal((54, 96), PngSize("a.png"));
    }
}

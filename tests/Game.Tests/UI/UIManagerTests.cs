/*
 * Exercises the static and instance sides of UIManager on a headless host: aspect scaling, build
 * identity, feedback links, the screenshot cycle and the debug button. Tests that need a scene
 * make a UiRig, run engine code through Host.Do and then step frames, because most results appear
 * only after later frames. The link opener, product name and data folder are shared state, so a
 * test that replaces one puts it back when it ends.
 */
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Web;
using HordeSquad.Game.Data;
using HordeSquad.Game.Tests.Core.Support;
using HordeSquad.Game.UI;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.UI;

public sealed class UIManagerTests
{
    /// <summary>
    /// The input is height divided by width, and the scale does not fall steadily as the screen
    /// gets taller. It drops from 1.22 for a square to 0.95 at 2.06, then returns to 1.0 at 2.07,
    /// so the 206 and 207 rows pin both sides of that jump. 1080x2340 gives about 2.17 and
    /// therefore 1.0.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1.0f)]
    [InlineData(1080, 2160, 0.96f)]
    [InlineData(1536, 2048, 1.12f)]
    [InlineData(1000, 1000, 1.22f)]
    [InlineData(1080, 1920, 1.0f)]
    [InlineData(1000, 1500, 1.02f)]
    [InlineData(1000, 2050, 0.95f)]
    [InlineData(800, 1072, 1.12f)]
    [InlineData(100, 134, 1.12f)]
    [InlineData(100, 167, 1.02f)]
    [InlineData(100, 178, 1.0f)]
    [InlineData(100, 200, 0.96f)]
    [InlineData(100, 206, 0.95f)]
    [InlineData(100, 207, 1.0f)]
    public void The_scale_follows_the_aspect_ratio(int width, int height, float scale) =>
        Assert.Equal(scale, UIManager.ScaleFor((float)height / width));

    /// <summary>
    /// The handler is added before the rectangle changes, so the one change is counted; the
    /// remaining frames of the ten must add nothing. 2160 / 1080 is 2.0, which ScaleFor maps to
    /// 0.96.
    /// </summary>
    [Fact]
    public void The_size_watch_raises_once_for_an_unchanged_rectangle_and_rescales_the_listed_transforms()
    {
        using var rig = new UiRig();
        var raised = 0;
        var scaled = rig.Host.Do(() =>
        {
            UIManager.OnSizeChanged += () => raised++;
            rig.Manager.uiRect = new Rect(0, 0, 1080, 2160);
            var t = new Engine.Core.GameObject("Scaled").transform;
            rig.Manager.scaleRatioTransform = new List<Engine.Core.Transform> { t };
            return t;
        });
        rig.Host.Step(10);
        Assert.Equal(1, raised);
        Assert.Equal(0.96f, rig.Host.Do(() => scaled.localScale.X));
        Assert.Equal(UIManager.Orientation.Portrait, rig.Host.Do(() => UIManager.currentOrientation));
    }

    [Fact]
    public void The_build_identity_reads_from_the_root()
    {
        using var rig = new UiRig();
        // Set on the instance and read back through the static members, which shows that they look
        // the value up on the live root.
        rig.Host.Do(() => rig.Manager.bundleVersion = 4321);
        Assert.Equal(4321, rig.Host.Do(() => UIManager.BundleVersion));
        Assert.Equal("ver " + Application.version + " build 4321", rig.Host.Do(() => UIManager.appVerstionDetail));
        Assert.EndsWith("/store/apps/details?id=" + Application.identifier, UIManager.UrlAndroid);
    }

    [Fact]
    public void Links_escape_blanks_as_percent_twenty_and_the_copy_comes_before_the_subject()
    {
        // A blank becomes %20 rather than a plus sign, and a real plus becomes %2B, so the two
        // stay distinct in a mail body.
        Assert.Equal("a%20b%2Bc", UIManager.escapeURL("a b+c"));
        using var rig = new UiRig();
        var (plain, copied) = rig.Host.Do(() =>
        {
            rig.Manager.email = "team@example.com";
            var a = rig.Manager.FeedbackLink("hello & bye");
            // Set only after the first link is built, so one test covers both forms: no cc field
            // while it is unset, and an escaped one afterwards. The & and = turn into %26 and %3D
            // while @ stays readable.
            rig.Manager.emailCC = "boss@example.com&bcc=x@evil";
            return (a, rig.Manager.FeedbackLink("x"));
        });
        Assert.StartsWith("mailto:team@example.com?subject=Feedback%20from%20", plain);
        Assert.DoesNotContain("cc=", plain);
        Assert.Contains("hello%20%26%20bye", plain);
        Assert.Contains("Device%20Model%3A%20" + UIManager.escapeURL(DeviceInfo.Current.deviceModel), plain);
        Assert.True(UrlPolicy.IsAllowed(plain));
        // An address cannot smuggle fields into the link.
        Assert.StartsWith("mailto:team@example.com?cc=boss@example.com%26bcc%3Dx@evil&subject=", copied);
    }

    [Fact]
    public void Feedback_goes_to_the_installed_opener()
    {
        var before = UrlOpener.Current;
        var fake = new RecordingUrlOpener();
        // The opener is process-wide, hence the finally block that reinstalls the earlier one even
        // when an assertion throws.
        UrlOpener.Install(fake);
        try
        {
            using var rig = new UiRig();
            rig.Host.Do(() =>
            {
                rig.Manager.email = "team@example.com";
                rig.Manager.Feedback("data");
                rig.Manager.OpenUrl("file:///etc/passwd");
            });
            // The feedback mail is the one link opened; the file address must land in Refused and
            // stay out of Opened.
            Assert.Single(fake.Opened);
            Assert.Equal(new[] { "file:///etc/passwd" }, fake.Refused);
        }
        finally
        {
            UrlOpener.Install(before);
        }
    }

    [Fact]
    public void A_screenshot_is_captured_saved_loaded_back_as_a_sprite_and_deleted_in_the_data_folder()
    {
        // Disposal runs in reverse order, so the host quits before the log capture ends and the
        // folder is deleted.
        using var data = new DataFolderScope();
        using var log = new LogCapture();
        using var rig = new UiRig(270, 480);
        // The decoder belongs to the run, so it is installed once the host runs, as the boot does.
        rig.Host.Do(() => DownloadHandlerTexture.decoder = PngDecoder.Decode);
        rig.Host.Do(CoreServices.Install);
        bool? saved = null;
        rig.Host.Do(() => UIManager.TakeScreenShot(0f, true, ok => saved = ok, false));
        // The save reports through its callback some frames later; null means no answer yet, which
        // keeps a reported false distinct from silence.
        rig.Host.Until("saved is not null", () => saved is not null, 30);
        Assert.True(saved);
        var path = UIManager.screenshotPath;
        Assert.Equal(Path.Combine(data.Path, "horde_squad.png"), path);
        Assert.True(File.Exists(path));
        Assert.Equal(1, log.Count("DOSaveScreenShot: " + path));

        Sprite? sprite = null;
        var answered = false;
        rig.Host.Do(() => UIManager.GetScreenShot(s => { sprite = s; answered = true; }));
        // Loading the file back depends on a worker thread, so frames are paced in real time
        // instead of counted.
        Assert.True(rig.StepPaced(() => answered));
        Assert.True(sprite is not null, string.Join("\n", log.Lines()));
        // The picture has the size of the host's screen, 270x480, not the canvas reference
        // resolution of 1080x1920.
        Assert.Equal((rig.Host.Width, rig.Host.Height), (sprite!.texture.width, sprite.texture.height));
        Assert.Equal(Color.black, sprite.texture.GetPixel(5, 5));

        rig.Host.Do(() => UIManager.Share("t", "s", "m", path, "image/png", ""));
        Assert.Equal(1, log.Count("No sharing set up for this platform."));

        UIManager.DelScreenShot();
        // Deletion is checked after a few frames, and must clear both the file and the cached
        // texture.
        rig.Host.Step(3);
        Assert.False(File.Exists(path));
        Assert.Null(rig.Host.Do(() => UIManager.screenshotTexture));
    }

    /// <summary>
    /// The name is lowercased and each unusable character or blank becomes its own underscore, so
    /// the colon and blank in the first row give two. Separators are replaced too, which keeps the
    /// file directly in the data folder.
    /// </summary>
    [Theory]
    [InlineData("Horde: Squad", "horde__squad.png")]
    [InlineData("Horde/Squad\\2", "horde_squad_2.png")]
    public void A_product_name_a_file_name_cannot_hold_still_gives_a_screenshot_in_the_data_folder(string product, string file)
    {
        var before = Application.productName;
        Application.productName = product;
        try
        {
            using var data = new DataFolderScope();
            using var rig = new UiRig(270, 480);
            rig.Host.Do(() => DownloadHandlerTexture.decoder = PngDecoder.Decode);
            rig.Host.Do(CoreServices.Install);
            bool? saved = null;
            rig.Host.Do(() => UIManager.TakeScreenShot(0f, true, ok => saved = ok, false));
            rig.Host.Until("waited for the screenshot to be saved", () => saved is not null, 30);
            Assert.True(saved);
            Assert.Equal(Path.Combine(data.Path, file), UIManager.screenshotPath);
            Assert.True(File.Exists(UIManager.screenshotPath));
            var answered = false;
            rig.Host.Do(() => UIManager.GetScreenShot(_ => answered = true));
            Assert.True(rig.StepPaced(() => answered), "waited for the screenshot to load back");
            UIManager.DelScreenShot();
            rig.Host.Step(3);
            Assert.False(File.Exists(Path.Combine(data.Path, file)));
        }
        finally
        {
            Application.productName = before;
        }
    }

    /// <summary>
    /// With no captured texture the callback is not called at all, not even with false, so a caller
    /// cannot wait on it.
    /// </summary>
    [Fact]
    public void Saving_without_a_capture_does_nothing_and_reports_nothing()
    {
        using var data = new DataFolderScope();
        using var rig = new UiRig();
        var calls = 0;
        rig.Host.Do(() => UIManager.SaveScreenShot(_ => calls++, false));
        rig.Host.Step(5);
        Assert.Equal(0, calls);
        Assert.False(File.Exists(UIManager.screenshotPath));
    }

    [Fact]
    public void Taking_and_sharing_waits_for_the_file_the_engine_writes()
    {
        using var data = new DataFolderScope();
        using var log = new LogCapture();
        using var rig = new UiRig();
        rig.Host.Do(() => UIManager.TakeAndShareScreenshot("Screenshot", ""));
        rig.Host.Step(30);
        Assert.True(File.Exists(UIManager.screenshotPath));
        // The share attempt leaves exactly one log line on this platform, which shows that the
        // flow got past the wait for the file.
        Assert.Equal(1, log.Count("No sharing set up for this platform."));
    }

    /// <summary>
    /// The button starts inactive, so the first assertion proves that the flag activated it. The
    /// switch works one way: clearing the flag leaves the button visible.
    /// </summary>
    [Fact]
    public void The_developer_flag_shows_the_screenshot_button_and_turning_it_off_changes_nothing()
    {
        using var rig = new UiRig();
        var button = rig.Host.Do(() =>
        {
            var b = new Engine.Core.GameObject("Shot").AddComponent<Engine.UI.Widgets.Button>();
            b.gameObject.SetActive(false);
            rig.Manager.takeScreenshot = b;
            return b;
        });
        rig.Host.Do(() => DebugMode.IsDebugMode = true);
        Assert.True(rig.Host.Do(() => button.gameObject.activeSelf));
        rig.Host.Do(() => DebugMode.IsDebugMode = false);
        Assert.True(rig.Host.Do(() => button.gameObject.activeSelf));
    }
}

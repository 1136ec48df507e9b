using System.Collections;
using System.Net;
using System.Numerics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Threading;
using HordeSquad.Game.Data;
using Log = HordeSquad.Engine.Diagnostics.Log;

namespace HordeSquad.Game.UI;

// Screenshots into the data folder and back, sharing (a log line here), links and the feedback mail.
public partial class UIManager
{
    /// <summary>Longest wait for a screenshot the engine writes, seconds of real time.</summary>
    public const float ScreenshotWaitSeconds = 1f;

    /// <summary>The last capture, or null.</summary>
    public static Texture? screenshotTexture { get => S.ScreenshotTexture; set => S.ScreenshotTexture = value; }

    /// <summary>The product name with blanks (and any character a file name cannot hold) as "_", lower case, + ".png".</summary>
    public static string screenshotFileName => FileSafe(Application.productName).ToLowerInvariant() + ".png";

    /// <summary>The screenshot's place in the data folder (the name is checked to stay a plain file name there).</summary>
    public static string screenshotPath => SafePath.Join(Application.persistentDataPath, screenshotFileName);

    // The product name is set by whoever builds the game, so a colon or a slash in it must not end
    // up as a path the screenshot calls throw on.
    private static string FileSafe(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = name.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (chars[i] is ' ' or ':' or '\\' or '/' || Array.IndexOf(invalid, chars[i]) >= 0 || char.IsControl(chars[i])) chars[i] = '_';
        return new string(chars);
    }

    /// <summary>A sprite over the whole last capture (pivot in the middle, 100 pixels a unit), or null.</summary>
    public static Sprite? SpriteScreenshotInGame
    {
        get
        {
            var t = screenshotTexture;
            return t is null ? null : new Sprite(t.name, t, new Rect(0, 0, t.width, t.height), new Vector2(0.5f, 0.5f), 100f);
        }
    }

    /// <summary>Text escaped for a link, blanks as "%20" (never "+").</summary>
    public static string escapeURL(string url) => WebUtility.UrlEncode(url ?? string.Empty).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>Waits <paramref name="delayTime"/> seconds and the end of the frame, captures the screen; with <paramref name="save"/> also saves it and reports through <paramref name="onDone"/>.</summary>
    public static void TakeScreenShot(float delayTime, bool save, Action<bool>? onDone, bool destroyOnDone) =>
        RunOnRoot(DOTakeScreenShot(delayTime, save, onDone, destroyOnDone), "TakeScreenShot");

    /// <summary>Writes the last capture to <see cref="screenshotPath"/>; nothing (and no call) without one.</summary>
    public static void SaveScreenShot(Action<bool>? onDone, bool destroyOnDone) =>
        RunOnRoot(DOSaveScreenShot(onDone, destroyOnDone), "SaveScreenShot");

    /// <summary>Loads the saved screenshot as a sprite and hands it (or null) to <paramref name="sprite"/>.</summary>
    public static void GetScreenShot(Action<Sprite?> sprite)
    {
        DebugMode.Log(" GetScreenShot");
        if (StartRoutine(FileExtend.DOLoadSprite(sprite, "file://" + screenshotPath)) is null)
        {
            Log.Error("[UIManager] GetScreenShot: no UI root");
            sprite?.Invoke(null);
        }
    }

    /// <summary>Queues on the main thread the deletion of the saved screenshot and the clearing of the capture. From any thread.</summary>
    public static void DelScreenShot()
    {
        var path = screenshotPath;
        MainThreadDispatcher.Post(() =>
        {
            try
            {
                if (File.Exists(path)) File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("[UIManager] could not delete the screenshot: " + e.Message);
            }
            screenshotTexture = null;
        });
    }

    /// <summary>Shares the saved screenshot, or takes one first when there is none.</summary>
    public static void ShareScreenshotInGame(string subject, string shareDescription)
    {
        if (File.Exists(screenshotPath)) Share(subject, subject, "Share your high score", screenshotPath, "image/png", shareUrl);
        else TakeAndShareScreenshot(subject, shareDescription);
    }

    /// <summary>Has the engine write a screenshot to <see cref="screenshotPath"/>, waits up to a second for the file and shares it when it came.</summary>
    public static void TakeAndShareScreenshot(string subject, string description) =>
        RunOnRoot(DOTakeAndShare(subject), "TakeAndShareScreenshot");

    /// <summary>Shares nothing on this platform; writes the developer line saying so.</summary>
    public static void Share(string title, string shareSubject, string shareMessage, string filePath, string fileType, string shareUrl) =>
        DebugMode.Log("No sharing set up for this platform.");

    /// <summary>Does nothing.</summary>
    public static void CallSocialShareAdvanced(string subject, string message, string img, string url)
    {
    }

    /// <summary>Bound to the developer screenshot button: capture, save, then share.</summary>
    public void TakeScreenshotAndShare() => TakeScreenShot(0f, true, _ => ShareScreenshotInGame("Screenshot", string.Empty), false);

    /// <summary>Opens <paramref name="url"/> with the desktop's opener (https and mailto only); failures are logged.</summary>
    public void OpenUrl(string url)
    {
        try
        {
            if (!UrlOpener.Open(url)) Log.Error("Unable to open URL: the link was refused or the opener did not start");
        }
        catch (Exception e)
        {
            Log.Error("Unable to open URL: " + e.Message);
        }
    }

    /// <summary>The feedback mail link: a subject naming the product and a body with <paramref name="data"/>, the version line and the device, every part escaped.</summary>
    public string FeedbackLink(string data)
    {
        var device = DeviceInfo.Current;
        var subject = escapeURL("Feedback from " + Application.productName);
        var body = escapeURL("Please enter your message here\n\n\n\n\n" + data + "!!! Please DO NOT modify this: \n" + appVerstionDetail
            + "\nDevice Model: " + device.deviceModel
            + "\nSystem Memory: " + device.systemMemorySize
            + "\nGraphics Memory: " + device.graphicsMemorySize
            + "\nGraphics Name: " + device.graphicsDeviceName
            + "\nGraphics Vendor: " + device.graphicsDeviceVendor
            + "\nGraphics Version: " + device.graphicsDeviceVersion);
        var to = Address(email);
        return string.IsNullOrEmpty(emailCC)
            ? "mailto:" + to + "?subject=" + subject + "&body=" + body
            : "mailto:" + to + "?cc=" + Address(emailCC) + "&subject=" + subject + "&body=" + body;
    }

    /// <summary>Opens the feedback mail in the desktop's mail program.</summary>
    public void Feedback(string data) => OpenUrl(FeedbackLink(data));

    // Addresses come from configuration: escaped too, so one cannot add fields to the link.
    private static string Address(string address) => escapeURL(address).Replace("%40", "@", StringComparison.Ordinal);

    private static void RunOnRoot(IEnumerator routine, string what)
    {
        if (StartRoutine(routine) is null) Log.Error("[UIManager] " + what + ": no UI root to run on");
    }

    private static IEnumerator DOTakeScreenShot(float delayTime, bool save, Action<bool>? onDone, bool destroyOnDone)
    {
        if (delayTime > 0f) yield return new WaitForSeconds(delayTime);
        yield return new WaitForEndOfFrame();
        var arrived = false;
        Texture? frame = null;
        FrameCapture.CaptureToTexture(t =>
        {
            frame = t;
            arrived = true;
        });
        while (!arrived) yield return null;
        screenshotTexture = frame;
        if (save) yield return DOSaveScreenShot(onDone, destroyOnDone);
    }

    private static IEnumerator DOSaveScreenShot(Action<bool>? onDone, bool destroyOnDone)
    {
        if (screenshotTexture is null) yield break;
        yield return new WaitForEndOfFrame();
        var ok = false;
        try
        {
            var texture = screenshotTexture;
            if (texture is null) throw new InvalidOperationException("the capture went away before it was saved");
            var path = screenshotPath;
            PngEncoder.Save(texture, path);
            DebugMode.Log("DOSaveScreenShot: " + path);
            if (destroyOnDone) screenshotTexture = null;
            ok = true;
        }
        catch (Exception e)
        {
            Log.Error("[UIManager] could not save the screenshot: " + e.Message, e);
        }
        onDone?.Invoke(ok);
    }

    private static IEnumerator DOTakeAndShare(string subject)
    {
        var path = screenshotPath;
        FrameCapture.CaptureToPng(path);
        // Counts the time really waited, so a slow frame cannot cut the wait short or a fast one stretch it.
        var started = Time.unscaledTime;
        while (!File.Exists(path) && Time.unscaledTime - started <= ScreenshotWaitSeconds) yield return new WaitForSecondsRealtime(0.1f);
        if (File.Exists(path)) Share(subject, subject, "Share your high score", path, "image/png", shareUrl);
    }
}

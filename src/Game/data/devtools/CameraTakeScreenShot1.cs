using System.Collections;
using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core.Converters;

namespace HordeSquad.Game.Data.DevTools;

/// <summary>
/// Writes camera captures as PNG files at a multiple of the camera's size: on the space key while the
/// developer flag is on, or from its capture operations. Files go into the data folder and never
/// replace one another: a taken name gets a number before its extension.
/// </summary>
public sealed class CameraTakeScreenShot1 : Behaviour
{
    /// <summary>Factor applied to the camera's pixel width and height.</summary>
    public int UpScale = 4;
    /// <summary>The camera to capture; the main camera when empty.</summary>
    public Camera? cameraMain;
    /// <summary>Seconds of waiting before each capture of the batch.</summary>
    public float waitToTake = 1f;
    /// <summary>Objects captured one at a time by <see cref="SaveAllScreenshot"/>.</summary>
    public GameObject[] gameObjects = Array.Empty<GameObject>();

    /// <summary>Path of the last file written, or null.</summary>
    public string? LastSaved { get; private set; }

    /// <inheritdoc />
    protected override void Update()
    {
        // A shipped build keeps the key quiet unless the developer flag is on.
        if (DebugMode.IsDebugMode && Input.GetKeyDown(Key.Space)) SaveScreenshot("icon.png");
    }

    /// <summary>
    /// Asks for a capture of the camera at <see cref="UpScale"/> times its pixel size, rendered once this
    /// frame is drawn; <paramref name="onCaptured"/> gets it (null when it could not be rendered) in a
    /// later update. False, and nothing asked, without a camera.
    /// </summary>
    public bool Screenshot(Action<Texture?> onCaptured)
    {
        var camera = cameraMain ?? Camera.main;
        if (camera is null) return false;
        var scale = Math.Max(1, UpScale);
        var w = Math.Max(1, (int)camera.pixelRect.width) * scale;
        var h = Math.Max(1, (int)camera.pixelRect.height) * scale;
        CameraCapture.Render(camera, w, h, onCaptured);
        return true;
    }

    /// <summary>
    /// Writes a capture into the data folder as <paramref name="fileName"/>, or "SS-" + the local time +
    /// ".png" when empty. The picture arrives in a later update; it is then written under a name no
    /// file has yet and <paramref name="onSaved"/> gets the path (null, logged, when nothing was written).
    /// Returns false, logged, when no capture could even be asked for (no folder, unsafe name, no camera).
    /// </summary>
    public bool SaveScreenshot(string? fileName, Action<string?>? onSaved = null)
    {
        if (string.IsNullOrEmpty(fileName))
            fileName = "SS-" + DateTimeConverter.localNow().ToString("yyyy.MM.dd.HH.mm.ss", CultureInfo.InvariantCulture) + ".png";
        var folder = Application.persistentDataPath;
        if (string.IsNullOrEmpty(folder))
        {
            Log.Error("[Screenshot] no data folder to write " + fileName + " into");
            return false;
        }
        if (SafePath.Validate(fileName) is string reason)
        {
            Log.Error("[Screenshot] could not write " + fileName + ": " + reason);
            return false;
        }
        var name = fileName;
        if (Screenshot(image =>
            {
                var path = Write(folder, name, image);
                onSaved?.Invoke(path);
            }))
            return true;
        Log.Error("[Screenshot] no camera to capture");
        return false;
    }

    private string? Write(string folder, string fileName, Texture? image)
    {
        if (image is null)
        {
            Log.Error("[Screenshot] the capture for " + fileName + " could not be rendered");
            return null;
        }
        try
        {
            var path = WriteNew(folder, fileName, PngEncoder.Encode(image));
            LastSaved = path;
            Log.Info("[Screenshot] saved " + path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("[Screenshot] could not write " + fileName + ": " + e.Message);
            return null;
        }
    }

    /// <summary>One capture with the time-stamped name.</summary>
    public void SaveOneScreenshot() => SaveScreenshot(null);

    /// <summary>Starts the batch: each object of <see cref="gameObjects"/> shown alone and captured under its name.</summary>
    public void SaveAllScreenshot() => StartCoroutine(DOTakeAllScreenshot());

    /// <summary>The batch routine; afterwards only the last object stays shown.</summary>
    public IEnumerator DOTakeAllScreenshot()
    {
        foreach (var o in gameObjects) o?.SetActive(false);
        for (var i = 0; i < gameObjects.Length; i++)
        {
            for (var k = 0; k < gameObjects.Length; k++) gameObjects[k]?.SetActive(k == i);
            yield return new WaitForSeconds(waitToTake);
            yield return new WaitForEndOfFrame();
            SaveScreenshot((gameObjects[i]?.name ?? "object" + i) + ".png");
            yield return new WaitForEndOfFrame();
        }
    }

    // The name must be a plain file name inside the folder; when it is taken, "-1", "-2", ... go
    // before the extension. CreateNew makes the write fail rather than replace a file.
    private static string WriteNew(string folder, string fileName, byte[] bytes)
    {
        var first = SafePath.Join(folder, fileName);
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var ext = Path.GetExtension(fileName);
        for (var n = 0; n < 10000; n++)
        {
            var path = n == 0 ? first : SafePath.Join(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ext);
            if (File.Exists(path)) continue;
            try
            {
                using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                stream.Write(bytes);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
                // Taken between the check and the write: try the next number.
            }
        }
        throw new IOException("no free name for " + fileName);
    }
}

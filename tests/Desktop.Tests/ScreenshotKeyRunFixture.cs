using StbImageSharp;

namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the screenshot key scene, which takes the key's capture in its first frames.</summary>
public sealed class ScreenshotKeyRunFixture : WindowRunFixture
{
    public ScreenshotKeyRunFixture() : base("--scene", Game.Dev.ScreenshotKeyScene.Name)
    {
        CapturePath = Path.Combine(Folder, "data", "icon.png");
        if (File.Exists(CapturePath))
            Capture = ImageResult.FromMemory(File.ReadAllBytes(CapturePath), ColorComponents.RedGreenBlueAlpha);
    }

    /// <summary>Where the key writes its capture: the game's data folder.</summary>
    public string CapturePath { get; }

    /// <summary>The key's capture, or null when none was written.</summary>
    public ImageResult? Capture { get; }

    /// <summary>Where a copy of the capture is kept for people to look at.</summary>
    public static string KeptCopy => Path.Combine(AppContext.BaseDirectory, "screenshot-key", "window-icon.png");
}

namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the sample canvas scene; the screenshot stays in the test output for people to look at.</summary>
public sealed class SampleCanvasRunFixture : WindowRunFixture
{
    public SampleCanvasRunFixture() : base("--scene", Game.Dev.SampleCanvasScene.Name) { }

    /// <summary>Where a copy of the screenshot is kept.</summary>
    public static string KeptCopy => Path.Combine(AppContext.BaseDirectory, "contact-sheets", "window-sample-canvas.png");
}

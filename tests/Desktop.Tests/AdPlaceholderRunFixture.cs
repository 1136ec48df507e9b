namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the ad placeholder scene; the screenshot stays in the test output for people to look at.</summary>
public sealed class AdPlaceholderRunFixture : WindowRunFixture
{
    public AdPlaceholderRunFixture() : base("--scene", Game.Dev.AdPlaceholderScene.Name) { }

    /// <summary>Where a copy of the screenshot is kept.</summary>
    public static string KeptCopy => Path.Combine(AppContext.BaseDirectory, "contact-sheets", "window-ad-placeholder.png");
}

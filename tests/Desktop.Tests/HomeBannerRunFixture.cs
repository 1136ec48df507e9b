namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the game to home for four seconds, long enough for the simulated banner to load; the screenshot is kept.</summary>
public sealed class HomeBannerRunFixture : WindowRunFixture
{
    /// <summary>Frames drawn: the start-up, home and the banner's load.</summary>
    public const int SceneFrames = 240;

    public HomeBannerRunFixture() : base(SceneFrames, new Dictionary<string, string>()) { }

    /// <summary>Where a copy of the screenshot is kept for people to look at.</summary>
    public static string KeptCopy => Path.Combine(AppContext.BaseDirectory, "banner", "window-home-banner.png");
}

namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the boss-wave scene until the boss's warning is out and the wave has come in; the screenshot is kept.</summary>
public sealed class BossWaveRunFixture : WindowRunFixture
{
    /// <summary>Frames drawn before the screenshot (the later --frames wins over the base run's).</summary>
    public const int SceneFrames = 150;

    public BossWaveRunFixture() : base("--scene", Game.Dev.BossWaveScene.Name, "--frames", SceneFrames.ToString()) { }

    /// <summary>Where a copy of the screenshot is kept for people to look at.</summary>
    public static string KeptCopy => Path.Combine(AppContext.BaseDirectory, "boss-wave", "window-boss-wave.png");
}

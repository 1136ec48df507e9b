namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the battle demo scene for two seconds' worth of frames; the screenshot is kept as an artefact.</summary>
public sealed class BattleDemoRunFixture : WindowRunFixture
{
    /// <summary>Frames drawn before the screenshot (the later --frames wins over the base run's).</summary>
    public const int DemoFrames = 120;

    public BattleDemoRunFixture() : base("--scene", Game.Dev.BattleDemoScene.Name, "--frames", DemoFrames.ToString()) { }

    /// <summary>Where a copy of the screenshot is kept for people to look at.</summary>
    public static string KeptCopy => Path.Combine(AppContext.BaseDirectory, "battle-demo", "window-battle-demo.png");
}

namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the squad scene until the squad has been firing a while; the screenshot is kept as an artefact.</summary>
public sealed class SquadRunFixture : WindowRunFixture
{
    /// <summary>Frames drawn before the screenshot (the later --frames wins over the base run's).</summary>
    public const int SceneFrames = 90;

    public SquadRunFixture() : base("--scene", Game.Dev.SquadScene.Name, "--frames", SceneFrames.ToString()) { }

    /// <summary>Where a copy of the screenshot is kept for people to look at.</summary>
    public static string KeptCopy => Path.Combine(AppContext.BaseDirectory, "squad", "window-squad.png");
}

namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the pause-and-score scene for 1.5 s of frames: the word is in, the game paused and the panel shown.</summary>
public sealed class PauseScoreRunFixture : WindowRunFixture
{
    public PauseScoreRunFixture() : base("--scene", Game.Dev.PauseScoreScene.Name, "--frames", "90") { }
}

namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the tutorial-dialogs scene for one second of frames: all three dialogs have faded in.</summary>
public sealed class TutorialDialogsRunFixture : WindowRunFixture
{
    public TutorialDialogsRunFixture() : base("--scene", Game.Dev.TutorialDialogsScene.Name, "--frames", "60") { }
}

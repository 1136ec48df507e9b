namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the merge screen over the board for two seconds of frames: the board is built and the screen has faded in.</summary>
public sealed class MergeScreenRunFixture : WindowRunFixture
{
    public MergeScreenRunFixture() : base("--scene", Game.Dev.MergeScreenScene.Name, "--frames", "120") { }
}

namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the merge board scene for two seconds of frames: the tiles are built and one unit is selected.</summary>
public sealed class MergeBoardRunFixture : WindowRunFixture
{
    public MergeBoardRunFixture() : base("--scene", Game.Dev.MergeBoardScene.Name, "--frames", "120") { }
}

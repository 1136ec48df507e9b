namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the merge lesson (tutorial step 9) for two and a half seconds of frames: the hand is on its way from tile 0 to tile 1.</summary>
public sealed class MergeLessonRunFixture : WindowRunFixture
{
    public MergeLessonRunFixture() : base("--scene", Game.Dev.MergeScreenScene.LessonName, "--frames", "150") { }
}

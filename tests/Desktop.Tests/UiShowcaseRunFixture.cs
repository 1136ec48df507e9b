namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the screen-kit showcase long enough (1.5 s of frames) for every animation to finish.</summary>
public sealed class UiShowcaseRunFixture : WindowRunFixture
{
    public UiShowcaseRunFixture() : base("--scene", Game.Dev.UiShowcaseScene.Name, "--frames", "90") { }
}

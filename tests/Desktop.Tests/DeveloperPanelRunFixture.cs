namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the developer panel scene, which taps the hidden button ten times in its first frames.</summary>
public sealed class DeveloperPanelRunFixture : WindowRunFixture
{
    public DeveloperPanelRunFixture() : base("--scene", Game.Dev.DeveloperPanelScene.Name) { }
}

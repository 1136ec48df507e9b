namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the weapon screen for two seconds of frames: the rows are filled and the first weapon is previewed.</summary>
public sealed class WeaponScreenRunFixture : WindowRunFixture
{
    public WeaponScreenRunFixture() : base("--scene", Game.Dev.MergeScreenScene.WeaponName, "--frames", "120") { }
}

namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the battle HUD scene for 1.5 s of frames: kills counted, the item in its slot, the alert blinking.</summary>
public sealed class BattleHudRunFixture : WindowRunFixture
{
    public BattleHudRunFixture() : base("--scene", Game.Dev.BattleHudScene.Name, "--frames", "90") { }
}

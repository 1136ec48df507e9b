namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window on the battle units scene until the bomb rain has begun; the screenshot is kept as an artefact.</summary>
public sealed class BattleUnitsRunFixture : WindowRunFixture
{
    /// <summary>Frames drawn before the screenshot (the later --frames wins over the base run's).</summary>
    public const int SceneFrames = 100;

    public BattleUnitsRunFixture() : base("--scene", Game.Dev.BattleUnitsScene.Name, "--frames", SceneFrames.ToString()) { }

    /// <summary>Where a copy of the screenshot is kept for people to look at.</summary>
    public static string KeptCopy => Path.Combine(AppContext.BaseDirectory, "battle-units", "window-battle-units.png");
}

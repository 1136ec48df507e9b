namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window straight into level 2 until the fight is under way; the screenshot is kept as an artefact.</summary>
public sealed class BattleRunFixture : WindowRunFixture
{
    /// <summary>Frames drawn before the screenshot: the start-up, the battle loading and a few seconds of fight.</summary>
    public const int SceneFrames = 600;

    /// <summary>The level opened.</summary>
    public const int Level = 2;

    public BattleRunFixture() : base("--battle", Level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "7", "--frames", SceneFrames.ToString(System.Globalization.CultureInfo.InvariantCulture)) { }

    /// <summary>Where a copy of the screenshot is kept for people to look at.</summary>
    public static string KeptCopy => Path.Combine(AppContext.BaseDirectory, "battle", "window-battle.png");
}

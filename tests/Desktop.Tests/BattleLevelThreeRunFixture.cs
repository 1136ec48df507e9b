namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the window into level 3 (a survival level on the snow map) for 15 s of frames; the screenshot is kept as an artefact.</summary>
public sealed class BattleLevelThreeRunFixture : WindowRunFixture
{
    /// <summary>Frames drawn before the screenshot: the start-up, the battle loading and the fight well under way.</summary>
    public const int SceneFrames = 900;

    /// <summary>The level opened.</summary>
    public const int Level = 3;

    public BattleLevelThreeRunFixture() : base("--battle", Level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "7", "--frames", SceneFrames.ToString(System.Globalization.CultureInfo.InvariantCulture)) { }

    /// <summary>Where a copy of the screenshot is kept for people to look at.</summary>
    public static string KeptCopy => Path.Combine(AppContext.BaseDirectory, "battle", "window-battle-level3.png");
}

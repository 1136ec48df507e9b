namespace HordeSquad.Desktop.Tests;

/// <summary>
/// Level 1 in the real window with one fast click (press and release between two frames, through SDL's
/// own queue) on the HUD's pause button, then a few frames for the pause panel to come up.
/// </summary>
public sealed class FastClickRunFixture : WindowRunFixture
{
    /// <summary>The frame before which the click arrives: the battle is on screen by then.</summary>
    public const int ClickFrame = 150;

    /// <summary>Frames of the run.</summary>
    public const int RunFrames = 200;

    /// <summary>The pause button's middle in the start window (reference (440, 850) at half scale), just below the banner strip.</summary>
    public const string PauseButton = "490,62";

    public FastClickRunFixture() : base(RunFrames, new Dictionary<string, string>(), "--battle", "1", "--click", PauseButton + "@" + ClickFrame) { }
}

namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the real game (not the renderer test card) through its start-up to home, with a screenshot.</summary>
public sealed class GameRunFixture : WindowRunFixture
{
    /// <summary>Frames until home stands: the start-up holds its title and loading screen for about a second and a half, then the board builds a tile a frame.</summary>
    public const int HomeFrames = 240;

    public GameRunFixture() : base(HomeFrames, new Dictionary<string, string>()) { }
}

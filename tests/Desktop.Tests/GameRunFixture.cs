namespace HordeSquad.Desktop.Tests;

/// <summary>Runs the real game (not the renderer test card) for a few frames with a screenshot.</summary>
public sealed class GameRunFixture : WindowRunFixture
{
    public GameRunFixture() : base(Array.Empty<string>()) { }
}

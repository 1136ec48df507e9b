namespace HordeSquad.Desktop.Tests;

/// <summary>The real game going from the start-up into level 1, caught while the loading screen stands over the home and the battle.</summary>
public sealed class BattleLoadingRunFixture : WindowRunFixture
{
    /// <summary>Frames into the run: the level's loading has begun and its bar is still short.</summary>
    public const int LoadingFrame = 80;

    public BattleLoadingRunFixture() : base(LoadingFrame, new Dictionary<string, string>(), "--battle", "1") { }
}

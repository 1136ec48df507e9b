namespace HordeSquad.Game.Data.DevTools;

/// <summary>The panel's profile before the data manager installs the real one: no streaks, no charges.</summary>
public sealed class NoDebugProfile : IDebugProfile
{
    /// <inheritdoc />
    public int WinStreak => 0;

    /// <inheritdoc />
    public int LoseStreak => 0;

    /// <inheritdoc />
    public void AddBuffCharges(int amount)
    {
    }
}

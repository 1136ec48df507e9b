namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The wallet before a profile is installed: nothing owned, nothing played.</summary>
public sealed class EmptyWallet : IUnlockWallet
{
    /// <inheritdoc />
    public long Coins => 0;
    /// <inheritdoc />
    public long Diamonds => 0;
    /// <inheritdoc />
    public int Level => 0;
    /// <inheritdoc />
    public long TotalPlay => 0;
}

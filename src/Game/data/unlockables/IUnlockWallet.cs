namespace HordeSquad.Game.Data.Unlockables;

/// <summary>What the unlockable catalogues read of the player's profile.</summary>
public interface IUnlockWallet
{
    /// <summary>Coins owned.</summary>
    long Coins { get; }
    /// <summary>Diamonds owned.</summary>
    long Diamonds { get; }
    /// <summary>Player level.</summary>
    int Level { get; }
    /// <summary>Levels played in total.</summary>
    long TotalPlay { get; }
}

namespace HordeSquad.Game.Data.DevTools;

/// <summary>What the developer panel reads and changes of the player's profile.</summary>
public interface IDebugProfile
{
    /// <summary>Won levels in a row.</summary>
    int WinStreak { get; }

    /// <summary>Lost levels in a row.</summary>
    int LoseStreak { get; }

    /// <summary>Adds <paramref name="amount"/> to each of the four buff charges (health, bomb rain, freeze, shield), without saving.</summary>
    void AddBuffCharges(int amount);
}

using HordeSquad.Game.Data.DevTools;

namespace HordeSquad.Game.Data;

/// <summary>The loaded profile as the developer panel reads and changes it; nothing without one.</summary>
public sealed class ProfileDebugView : IDebugProfile
{
    /// <inheritdoc />
    public int WinStreak => DataManager.UserData?.WinStreak ?? 0;

    /// <inheritdoc />
    public int LoseStreak => DataManager.UserData?.LoseStreak ?? 0;

    /// <inheritdoc />
    public void AddBuffCharges(int amount)
    {
        if (DataManager.UserData is not { } user) return;
        user.BuffHp += amount;
        user.BuffBombRain += amount;
        user.BuffFreeze += amount;
        user.BuffShield += amount;
    }
}

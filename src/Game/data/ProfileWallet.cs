using HordeSquad.Game.Data.Unlockables;

namespace HordeSquad.Game.Data;

/// <summary>
/// The loaded profile as the unlockable catalogues read it. Reads <see cref="DataManager.UserData"/>
/// on every call, so a profile loaded later (or loaded again) is the one seen; nothing without one.
/// </summary>
public sealed class ProfileWallet : IUnlockWallet
{
    /// <inheritdoc />
    public long Coins => DataManager.UserData?.coin ?? 0;

    /// <inheritdoc />
    public long Diamonds => DataManager.UserData?.diamond ?? 0;

    /// <inheritdoc />
    public int Level => DataManager.UserData?.level ?? 0;

    /// <inheritdoc />
    public long TotalPlay => DataManager.UserData?.totalPlay ?? 0;
}

using HordeSquad.Game.Core;

namespace HordeSquad.Game.Data.Unlockables;

/// <summary>Helpers over catalogue items that read the player's profile through <see cref="Wallet"/>.</summary>
public static class ItemExtend
{
    /// <summary>The profile facts the helpers read; the data manager installs the profile's view here.</summary>
    public static IUnlockWallet Wallet
    {
        get => GameWiring.Current.Wallet ??= new EmptyWallet();
        set => GameWiring.Current.Wallet = value ?? new EmptyWallet();
    }

    /// <summary>Gold items when the coins cover the price, always for ad items, never otherwise.</summary>
    public static bool IsCanUnlock(this SaveData item) => item.unlockType switch
    {
        UnlockType.Gold => Wallet.Coins >= item.unlockPrice,
        UnlockType.Ads => true,
        _ => false,
    };

    /// <summary>The profile's coins.</summary>
    public static long totalCoin => Wallet.Coins;

    /// <summary>The profile's diamonds.</summary>
    public static long totalDiamond => Wallet.Diamonds;

    /// <summary>The profile's level.</summary>
    public static int userLevel => Wallet.Level;

    /// <summary>A new base record with the catalogue and state facts copied (the rest at defaults).</summary>
    public static SaveData Clone(this SaveData item) => new()
    {
        index = item.index,
        name = item.name,
        isUnlocked = item.isUnlocked,
        isSelected = item.isSelected,
        unlockPay = item.unlockPay,
        unlockType = item.unlockType,
        unlockPrice = item.unlockPrice,
    };
}

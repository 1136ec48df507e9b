using HordeSquad.Engine.Core;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.UI.Screens;

public partial class UIGameOver
{
    // COIN ADAPTER: the coin counter is not in this branch yet; until it is, the result pays
    // straight into the profile. Swap both members for the counter's Add and totalCoin.
    private static int CoinBalance => DataManager.UserData?.totalCoin ?? 0;

    private static void PayCoins(int amount, Transform? from)
    {
        _ = from;
        if (DataManager.UserData is { } user) user.totalCoin += amount;
    }
}

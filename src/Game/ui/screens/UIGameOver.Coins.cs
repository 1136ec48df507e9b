using HordeSquad.Engine.Core;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.UI.Screens;

public partial class UIGameOver
{
    // Every coin the result pays or takes goes through the counter, which also flies and counts them.
    private static int CoinBalance => CoinManager.totalCoin;

    private static void PayCoins(int amount, Transform? from) => CoinManager.Add(amount, from, null);
}

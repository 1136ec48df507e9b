namespace HordeSquad.Game.Data.Unlockables;

/// <summary>A decor kind's catalogue: gold items that unlock by the number of levels played.</summary>
public abstract class DecorAsset<T> : ShopCatalogue<T> where T : DecorItemData, new()
{
    /// <summary>Authoring step: one item per picture (see <see cref="ShopCatalogue{T}.BuildItems"/>).</summary>
    public void ConfigAllCharacters() => BuildItems();

    /// <summary>
    /// Gold items record the plays so far as their progress and unlock once it reaches their price.
    /// An item already owned stays owned: the count only decides new unlocks, so the free first item
    /// and anything restored from the save are never taken back.
    /// </summary>
    public void UpdateUnlockPrice()
    {
        var plays = unchecked((int)ItemExtend.Wallet.TotalPlay);
        foreach (var i in list)
        {
            if (i._unlockType != UnlockType.Gold) continue;
            i.unlockPay = plays;
            i.isUnlocked = i.isUnlocked || i._unlockPrice <= plays;
        }
    }
}

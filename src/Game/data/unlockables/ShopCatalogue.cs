using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Data.Authoring;

namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The room shop's catalogues (decor kinds and skins): pictures, room objects and their build.</summary>
public abstract class ShopCatalogue<T> : BaseAsset<T> where T : DecorItemData, new()
{
    /// <summary>Room object templates; an item takes the first whose name contains its own.</summary>
    public List<NamedRef> allPrefabs = new();
    /// <summary>The items' pictures, in shop order; each becomes one item named after it.</summary>
    public NamedRef[] allThumbsTier1 = Array.Empty<NamedRef>();

    /// <summary>Every item but the first (the free default), whatever their state; empty for an empty catalogue.</summary>
    public List<T> GetNotUnlockedSkin() => list.Skip(1).ToList();

    /// <summary>
    /// Makes one gold item per picture, priced 100, 200, 300, ... plays, the first unlocked and selected;
    /// room objects that no item names are reported.
    /// </summary>
    protected void BuildItems()
    {
        list = new List<T>();
        for (var k = 0; k < allThumbsTier1.Length; k++)
        {
            var s = allThumbsTier1[k];
            list.Add(new T
            {
                name = s.Name,
                id = s.Name,
                unlockPay = 0,
                _unlockType = UnlockType.Gold,
                _unlockPrice = 100 * (k + 1),
                index = k,
                isUnlocked = k == 0,
                isSelected = k == 0,
                main = s.Path,
                gameObject = allPrefabs.FirstOrDefault(p => NameMatch.Contains(p.Name, s.Name))?.Path,
            });
        }
        foreach (var p in allPrefabs)
            if (!list.Any(i => NameMatch.Contains(p.Name, i.name!))) Log.Info("'" + p.Name + "' is not configable");
    }
}

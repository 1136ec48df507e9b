using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Unlockables;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Room;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Dev;

public sealed partial class GameAutopilot
{
    /// <summary>True once a decor item was bought for coins (it buys one in the whole run).</summary>
    public bool DecorBought { get; private set; }

    // The cheapest room piece (not a character skin) still locked that coins buy and the coins cover: its kind and index, or null.
    private static (int Kind, int Index)? AffordableDecor()
    {
        if (DataManager.RoomCatalogues is not { } catalogues) return null;
        (int Kind, int Index, int Price)? best = null;
        for (var kind = 1; kind < DecorKinds.Count; kind++)
            foreach (var item in DecorKinds.Items(catalogues, kind))
                if (item is { isUnlocked: false, _unlockType: UnlockType.Gold } && item._unlockPrice <= CoinManager.totalCoin && (best is null || item._unlockPrice < best.Value.Price))
                    best = (kind, item.index, item._unlockPrice);
        return best is { } b ? (b.Kind, b.Index) : null;
    }

    // At home: the room's shop once the room offers it and the coins buy something in it.
    private string? DecideDecor(UserData user)
    {
        if (DecorBought || user.level < RoomDecorManager.ShopFromLevel || AffordableDecor() is null) return null;
        return CanPress(Named(GameUIManager.MainScreen, "Shop")) ? "home.shop" : null;
    }

    // In the room (home hidden): decorate, the chosen kind's add button, and quit once bought (or nothing is affordable).
    private string? DecideRoom()
    {
        if (UIPopupSkin.instance is not { } shop || !Shown(shop.backBtnUIAnim)) return null;
        if (!DecorBought && AffordableDecor() is { } pick)
        {
            var group = EngineObject.FindObjectOfType<RoomDecorManager>()?.buttonGroupAnim;
            if (Shown(group)) return "room.add:" + DecorKinds.Titles[pick.Kind];
            return group is { Status: UIAnimStatus.IsHide } ? "room.decorate" : null;
        }
        return "room.quit";
    }

    // In the shop: the tab of the chosen record, then its coin button, then back to the room.
    private string? DecideShop()
    {
        if (UIPopupSkin.instance is not { } shop) return null;
        if (!Shown(shop)) return Moving(shop) ? null : DecideRoom();
        if (!DecorBought && AffordableDecor() is { } pick)
        {
            if (shop.currentTab != pick.Kind) return "shop.tab:" + DecorKinds.Titles[pick.Kind];
            DecorBought = true;
            return string.Create(CultureInfo.InvariantCulture, $"shop.buy:{pick.Kind}:{pick.Index}");
        }
        return CanPress(shop.btnBack) ? "shop.back" : null;
    }

    // The room's and the shop's buttons a press name stands for: "room.decorate", "room.add:Title", "room.quit",
    // "shop.tab:Title", "shop.buy:kind:index", "shop.back".
    private static Button? ResolveShop(string name)
    {
        if (UIPopupSkin.instance is not { } shop) return null;
        switch (name)
        {
            case "shop.back": return shop.btnBack;
            case "room.decorate": return Named(shop.backBtnUIAnim, "Decorate");
            case "room.quit": return Named(shop.backBtnUIAnim, "Quit");
        }
        if (name.StartsWith("room.add:", StringComparison.Ordinal))
            return Named(EngineObject.FindObjectOfType<RoomDecorManager>()?.buttonGroupAnim, "Add " + name["room.add:".Length..]);
        if (name.StartsWith("shop.tab:", StringComparison.Ordinal))
            return Named(shop, "Tab " + name["shop.tab:".Length..]);
        var parts = name.Split(':');
        if (parts.Length != 3 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) return null;
        return shop.allSkins.FirstOrDefault(c => c.kind == kind && c.Record?.index == index)?.btnGold;
    }
}

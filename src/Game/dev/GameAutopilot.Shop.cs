using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Unlockables;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Room;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Dev;

public sealed partial class GameAutopilot
{
    /// <summary>The press that taps the room's shop bubble (the room's own tap handler at the bubble's place).</summary>
    public const string RoomBubble = "room.bubble";

    /// <summary>True once a decor item was bought for coins (it buys one in the whole run).</summary>
    public bool DecorBought { get; private set; }

    // The cheapest decor record still locked that coins buy and the coins cover: its kind and index, or null.
    private static (int Kind, int Index)? AffordableDecor()
    {
        if (DataManager.RoomCatalogues is not { } catalogues) return null;
        (int Kind, int Index, int Price)? best = null;
        for (var kind = 0; kind < DecorKinds.Count; kind++)
            foreach (var item in DecorKinds.Items(catalogues, kind))
                if (item is { isUnlocked: false, _unlockType: UnlockType.Gold } && item._unlockPrice <= CoinManager.totalCoin && (best is null || item._unlockPrice < best.Value.Price))
                    best = (kind, item.index, item._unlockPrice);
        return best is { } b ? (b.Kind, b.Index) : null;
    }

    // At home: the bubble once the room offers the shop and the coins buy something in it.
    private string? DecideDecor(UserData user)
    {
        if (DecorBought || user.level < RoomDecorManager.ShopFromLevel || AffordableDecor() is null) return null;
        return EngineObject.FindObjectOfType<RoomDecorManager>() is not null && GameObject.Find(RoomDecorManager.BubbleName) is not null ? RoomBubble : null;
    }

    // In the shop: the tab of the chosen record, then its coin button, then back.
    private string? DecideShop()
    {
        if (UIPopupSkin.instance is not { } shop || !Shown(shop)) return null;
        if (!DecorBought && AffordableDecor() is { } pick)
        {
            if (shop.currentTab != pick.Kind) return "shop.tab:" + DecorKinds.Titles[pick.Kind];
            DecorBought = true;
            return string.Create(CultureInfo.InvariantCulture, $"shop.buy:{pick.Kind}:{pick.Index}");
        }
        return CanPress(shop.btnBack) ? "shop.back" : null;
    }

    // The shop's buttons a press name stands for: "shop.tab:Title", "shop.buy:kind:index", "shop.back".
    private static Button? ResolveShop(string name)
    {
        if (UIPopupSkin.instance is not { } shop) return null;
        if (name == "shop.back") return shop.btnBack;
        if (name.StartsWith("shop.tab:", StringComparison.Ordinal))
            return shop.GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.gameObject.name == "Tab " + name["shop.tab:".Length..]);
        var parts = name.Split(':');
        if (parts.Length != 3 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) return null;
        return shop.allSkins.FirstOrDefault(c => c.kind == kind && c.Record?.index == index)?.btnGold;
    }

    private static bool TapBubble()
    {
        if (EngineObject.FindObjectOfType<RoomDecorManager>() is not { } room || GameObject.Find(RoomDecorManager.BubbleName) is not { } bubble) return false;
        var at = bubble.transform.position;
        room.TapAt(new System.Numerics.Vector2(at.X, at.Y));
        return GameStateManager.CurrentState == GameState.InShop;
    }
}

using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Room;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Layout;

namespace HordeSquad.Game.Dev;

/// <summary>A developer scene for the decor shop: the room under its camera at the shop view and the shop open on the window tab, with 500 coins.</summary>
public static class DecorShopScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_DecorShop";

    /// <summary>Coins of the scene's profile.</summary>
    public const int Coins = 500;

    /// <summary>Builds the room, the canvas with the coin bar, the shop and the toast, and the director that opens the shop.</summary>
    public static void Build()
    {
        var sprites = ContentRegistry.Sprites;
        var room = RoomView.Build();
        var root = RootCanvas.NewUIRoot();
        var bar = UiKit.Rect(root, "Coin Bar", new Rect(0, 0, 1080, 1920));
        UI.Coins.CoinCounterView.Build(bar, UI.Coins.CoinCounterView.TopRect);
        var shopRect = UiKit.Rect(root, "Skin Shop", new Rect(0, 0, 1080, 1920));
        shopRect.gameObject.AddComponent<UIAnimation>().navigation = UIAnimation.NavigationType.Popup;
        var backRect = UiKit.Rect(root, "Shop Back", new Rect(0, 0, 1080, 1920));
        backRect.gameObject.AddComponent<UIAnimation>().navigation = UIAnimation.NavigationType.None;
        ShopView.Build(shopRect, backRect, sprites);
        RootCanvas.BuildToast(root, sprites);
        new GameObject("Shop Director").AddComponent<DecorShopDirector>().room = room;
    }
}

using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Meta;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Layout;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene for the lucky spin: the coin bar, the wheel with its eight slices, and a free spin
/// 70 s away (left with 100 s to go, 30 s ago), so the timer counts down with its clock.
/// </summary>
public static class LuckySpinScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_LuckySpin";

    /// <summary>Seconds to go when the screen was left.</summary>
    public const int LeftWith = 100;

    /// <summary>Seconds since the screen was left.</summary>
    public const int AwayFor = 30;

    /// <summary>Builds the canvas, the coin bar, the wheel, the reward pop-up, the toast and the director that opens the wheel.</summary>
    public static void Build()
    {
        var sprites = ContentRegistry.Sprites;
        var root = RootCanvas.NewUIRoot();
        var wheel = UiKit.Rect(root, "Lucky Wheel", new Rect(0, 0, 1080, 1920));
        wheel.gameObject.AddComponent<UIAnimation>();
        var spin = LuckySpinView.Build(wheel, sprites);
        var pop = UiKit.Rect(root, "Reward Popup", new Rect(0, 0, 1080, 1920));
        pop.gameObject.AddComponent<UIAnimation>().navigation = UIAnimation.NavigationType.Popup;
        RewardPopUpView.Build(pop, sprites);
        var bar = UiKit.Rect(root, "Coin Bar", new Rect(0, 0, 1080, 1920));
        UI.Coins.CoinCounterView.Build(bar, UI.Coins.CoinCounterView.TopRect);
        RootCanvas.BuildToast(root, sprites);
        new GameObject("Spin Director").AddComponent<LuckySpinDirector>().spin = spin;
    }
}

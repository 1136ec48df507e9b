using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Layout;

namespace HordeSquad.Game.Dev;

/// <summary>
/// A developer scene for the screen kit: a screen slides up from the bottom edge and its inner panel
/// fades in after it; then a notice toast slides down from the top and a message pop-up fades in on
/// top of everything. Positions are reference pixels from the canvas centre, y up.
/// </summary>
public static class UiShowcaseScene
{
    /// <summary>Scene name for --scene.</summary>
    public const string Name = "dev_UiShowcase";

    /// <summary>Canvas reference size, pixels.</summary>
    public static readonly Vector2 Reference = RootCanvas.Reference;

    /// <summary>The notice the toast shows.</summary>
    public const string NoticeText = "Squad ready!";

    /// <summary>The pop-up's title.</summary>
    public const string PopupTitle = "Horde incoming";

    /// <summary>The screen panel: centre and size, reference pixels (shown elements rest at the canvas centre).</summary>
    public static readonly Rect ScreenRect = new(0, 0, 1000, 1560);

    /// <summary>The pop-up: centre and size, reference pixels.</summary>
    public static readonly Rect PopupRect = RootCanvas.PopupRect;

    /// <summary>The toast banner at rest: centre (from the toast root's centre) and size, reference pixels.</summary>
    public static readonly Rect ToastRect = RootCanvas.ToastRect;

    /// <summary>Height of the toast's root under the top edge, reference pixels: the banner rests at its middle.</summary>
    public const float ToastDepth = RootCanvas.ToastDepth;

    /// <summary>Seconds the screen takes to slide in.</summary>
    public const float ScreenSlideSeconds = 0.4f;

    /// <summary>Seconds after the pop-up is asked for until the screenshot is taken.</summary>
    public const float CaptureDelaySeconds = 0.5f;

    /// <summary>Builds the canvas, the UI root, the screen, the toast and the pop-up, and the director that plays them.</summary>
    public static void Build()
    {
        var sprites = ContentRegistry.Sprites;
        var root = RootCanvas.NewUIRoot();

        var screen = UiKit.Sliced(root, "Screen", sprites.Get("ui/panel"), ScreenRect);
        var screenAnim = screen.gameObject.AddComponent<UIAnimation>();
        screenAnim.navigation = UIAnimation.NavigationType.Screen;
        screenAnim.animationIn = UIAnimation.Type.SlideIn;
        screenAnim.startPos = UIAnimation.MovePosition.BottomScreenEdge;
        screenAnim.animationOut = UIAnimation.Type.SlideOut;
        screenAnim.endPos = UIAnimation.MovePosition.BottomScreenEdge;
        screenAnim.timeAnimationIn = ScreenSlideSeconds;
        UiKit.Label(screen.rectTransform, "Title", "Squad", new Rect(0, 700, 900, 110), 80, Content.Art.ArtPalette.Outline, FontKeys.Bold);
        var inner = UiKit.Sliced(screen.rectTransform, "Inner", sprites.Get("ui/panel_dark"), new Rect(0, 0, 880, 1240));
        var innerAnim = inner.gameObject.AddComponent<UIAnimation>();
        innerAnim.hideAtStart = false;
        UiKit.Label(inner.rectTransform, "Line", "Five soldiers stand ready.", new Rect(0, 500, 820, 90), 52, Color.white);

        RootCanvas.BuildToast(root, sprites);
        RootCanvas.BuildPopup(root, sprites);
        new GameObject("Showcase Director").AddComponent<UiShowcaseDirector>().screen = screenAnim;
    }
}

using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Core;
using HordeSquad.Game.UI.Layout;

namespace HordeSquad.Game.Meta;

/// <summary>
/// Builds the lucky-spin screen into its full-canvas rectangle: the wheel (rim, slices, hub) under the
/// pointer, the free-spin timer with its clock, the free and video spin buttons and the close button.
/// Positions are reference pixels from the centre, y up.
/// </summary>
public static class LuckySpinView
{
    /// <summary>Centre of the wheel.</summary>
    public static readonly Vector2 WheelCentre = new(0, 180);

    /// <summary>
    /// Where the prize at rest stands, degrees anticlockwise from straight up, as the wheel is laid out
    /// (slices at −45 i + 22, the wheel turned to 180): the wheel's mount turns it under a pointer at the top.
    /// </summary>
    public const float RestAngle = 202f;

    /// <summary>Fills <paramref name="screen"/> (carrying its animation) and returns the wired screen.</summary>
    public static LuckySpin Build(RectTransform screen, SpriteLibrary sprites)
    {
        var bg = screen.gameObject.AddComponent<Image>();
        bg.color = new Color(0.20f, 0.14f, 0.34f, 1f);
        UiKit.Label(screen, "Title", "LUCKY SPIN", new Rect(0, 720, 900, 140), 110, ArtPalette.Gold, FontKeys.Bold);
        var glow = UiKit.Simple(screen, "Glow", sprites.Get("ui/star"), new Rect(WheelCentre.X, WheelCentre.Y, 980, 980));
        glow.color = new Color(1f, 0.9f, 0.5f, 0.18f);
        glow.gameObject.AddComponent<JustRotate>();
        var mount = UiKit.Rect(screen, "Wheel", new Rect(WheelCentre.X, WheelCentre.Y, 0, 0));
        mount.LocalAngle2D = -RestAngle;
        var wheel = UiKit.Rect(mount, "Slices", new Rect(0, 0, 0, 0));
        UiKit.Simple(screen, "Rim", sprites.Get("ui/wheel/rim"), new Rect(WheelCentre.X, WheelCentre.Y, 780, 780));
        UiKit.Simple(screen, "Hub", sprites.Get("ui/wheel/hub"), new Rect(WheelCentre.X, WheelCentre.Y, 150, 150));
        var pointer = UiKit.Simple(screen, "Pointer", sprites.Get("ui/wheel/pointer"), new Rect(WheelCentre.X, WheelCentre.Y + 400, 100, 130));

        var spin = screen.gameObject.AddComponent<LuckySpin>();
        spin.contentContainer = wheel;
        spin.contentPrefab = BuildSlice(screen, sprites);
        spin.timerTxt = UiKit.Label(screen, "Timer", string.Empty, new Rect(40, -330, 700, 90), 60, Color.white, FontKeys.Bold);
        UiKit.Simple(spin.timerTxt.rectTransform, "Clock", sprites.Get("ui/clock"), new Rect(-170, 0, 80, 80));
        var (free, freeLabel) = UiKit.TextButton(screen, "Spin", sprites.Get("ui/button/green"), new Rect(-230, -520, 400, 170));
        freeLabel.text = "SPIN";
        free.onClick.AddListener(spin.Ins_BtnSpinClick);
        var (video, videoLabel) = UiKit.TextButton(screen, "Spin Ad", sprites.Get("ui/button/yellow"), new Rect(230, -520, 400, 170));
        videoLabel.text = "    SPIN";
        UiKit.Simple(video.GetComponent<RectTransform>()!, "Ad", sprites.Get("ui/ad_badge"), new Rect(-120, 0, 100, 100));
        video.onClick.AddListener(spin.Ins_BtnAdsSpinClick);
        var close = UiKit.Simple(screen, "Close", sprites.Get("ui/close"), new Rect(440, 720, 120, 120)).gameObject.AddComponent<Button>();
        close.onClick.AddListener(spin.Hide);
        pointer.transform.SetAsLastSibling();
        return spin;
    }

    private static SpinContent BuildSlice(RectTransform parent, SpriteLibrary sprites)
    {
        var sprite = sprites.Get("ui/wheel/slice");
        var image = UiKit.Simple(parent, "Slice", sprite, new Rect(0, 0, sprite.rect.width, sprite.rect.height));
        image.preserveAspect = false;
        image.rectTransform.pivot = new Vector2(0.5f, 0f);
        var slice = image.gameObject.AddComponent<SpinContent>();
        slice.image = image;
        slice.rewardIconImg = UiKit.Simple(image.rectTransform, "Icon", sprites.Get("ui/coin"), new Rect(0, 80, 110, 110));
        slice.rewardTxt = UiKit.Label(image.rectTransform, "Amount", string.Empty, new Rect(0, 10, 200, 60), 40, ArtPalette.Outline, FontKeys.Bold);
        image.gameObject.SetActive(false);
        return slice;
    }
}

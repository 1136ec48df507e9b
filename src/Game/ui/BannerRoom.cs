using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.UI;

/// <summary>
/// Makes a screen leave room for the banner: the screen's rectangle is stretched over its parent and
/// marked as a banner area, and a backdrop for the banner stands behind it in the freed strip.
/// </summary>
public static class BannerRoom
{
    /// <summary>Colour of the backdrop behind the banner.</summary>
    public static readonly Color BackdropColour = new(0.07f, 0.08f, 0.11f, 1f);

    /// <summary>The backdrop's size on the portrait canvas, reference pixels (the banner strip's height).</summary>
    public static readonly Vector2 BackdropSize = new(1080f, 68f);

    /// <summary>Marks <paramref name="screen"/> (a full-canvas rectangle) as a banner area and puts a backdrop behind it; returns the area.</summary>
    public static AdsBannerArea Make(RectTransform screen)
    {
        if (screen.parent is RectTransform parent) Backdrop(parent, screen.GetSiblingIndex());
        return Area(screen);
    }

    /// <summary>Marks <paramref name="layer"/> (a full-canvas rectangle over a screen that has the backdrop already) as a banner area; returns the area.</summary>
    public static AdsBannerArea Area(RectTransform layer)
    {
        layer.anchorMin = Vector2.Zero;
        layer.anchorMax = Vector2.One;
        layer.sizeDelta = Vector2.Zero;
        layer.anchoredPosition = Vector2.Zero;
        return layer.gameObject.AddComponent<AdsBannerArea>();
    }

    private static void Backdrop(RectTransform parent, int siblingIndex)
    {
        var top = AdsManager.Settings.bannerPosition != BannerPos.BOTTOM;
        var rt = new GameObject("Banner Backdrop").AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.SetSiblingIndex(siblingIndex);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, top ? 1f : 0f);
        rt.sizeDelta = BackdropSize;
        rt.anchoredPosition = Vector2.Zero;
        var image = rt.gameObject.AddComponent<Image>();
        image.color = BackdropColour;
        image.raycastTarget = false;
        rt.gameObject.AddComponent<AspectRatioFitter>().aspectRatio = BackdropSize.X / BackdropSize.Y;
        rt.gameObject.AddComponent<AdsBannerObj>();
    }
}

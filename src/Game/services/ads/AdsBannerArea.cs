using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// Marks a UI rectangle that must make room for the banner: while ads are on, its edge on the banner's
/// side moves in by the banner's height; while they are off it keeps the anchors it was built with.
/// </summary>
public sealed class AdsBannerArea : Behaviour
{
    /// <summary>The rectangle that makes room; its own when not set.</summary>
    public RectTransform? rectTransform;

    /// <summary>The rectangle's lower-left anchor as built, remembered when the component is created.</summary>
    public Vector2 anchorMin;

    /// <summary>Its upper-right anchor as built, remembered likewise.</summary>
    public Vector2 anchorMax;

    /// <inheritdoc />
    protected override void Awake()
    {
        rectTransform ??= transform as RectTransform;
        if (rectTransform is { } rt)
        {
            anchorMin = rt.anchorMin;
            anchorMax = rt.anchorMax;
        }
        AdsManager.AdsBannerAreaList.Add(this);
    }

    /// <inheritdoc />
    protected override void OnEnable() => AdsManager.UpdateBannerArea();

    /// <inheritdoc />
    protected override void OnDestroy() => AdsManager.AdsBannerAreaList.Remove(this);

    /// <summary>
    /// Moves the anchors for a banner <paramref name="newAnchor"/> high (a fraction of the parent's height)
    /// at <paramref name="bannerPos"/>; NONE puts back the anchors as built. Always computed from those, so repeats do not add up.
    /// </summary>
    public void SetArea(float newAnchor, BannerPos bannerPos)
    {
        if (AdsManager.Settings.useBanner == AdMediation.NONE) return;
        rectTransform ??= transform as RectTransform;
        if (rectTransform is not { } rt)
        {
            AdsManager.LogError(gameObject.name + " AdsBannerArea rectTransform NULL");
            return;
        }
        switch (bannerPos)
        {
            case BannerPos.BOTTOM:
                rt.anchorMin = new Vector2(anchorMin.X, anchorMin.Y + newAnchor);
                break;
            case BannerPos.TOP:
                rt.anchorMax = new Vector2(anchorMax.X, anchorMax.Y - newAnchor);
                break;
            default:
                rt.anchorMin = anchorMin;
                rt.anchorMax = anchorMax;
                break;
        }
    }
}

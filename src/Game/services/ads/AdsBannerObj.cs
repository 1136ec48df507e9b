using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Layout;

namespace HordeSquad.Game.Services.Ads;

/// <summary>The backdrop behind the banner: shown while ads are on, hidden for a player without ads; it keeps its proportions.</summary>
public sealed class AdsBannerObj : Behaviour
{
    /// <summary>Banner reference width in landscape, UI units.</summary>
    public const float LandscapeReferenceWidth = 480f;

    /// <summary>Banner reference width in portrait, UI units.</summary>
    public const float PortraitReferenceWidth = 320f;

    /// <summary>Keeps the backdrop's proportions; its own when not set.</summary>
    public AspectRatioFitter? aspectRatioFitter;

    /// <summary>Its own rectangle.</summary>
    public RectTransform? rectTransform;

    /// <summary>The parent's width over the banner's reference width; nothing reads it.</summary>
    public float scaleDelta = 1f;

    /// <inheritdoc />
    protected override void Awake()
    {
        aspectRatioFitter ??= GetComponent<AspectRatioFitter>();
        rectTransform = transform as RectTransform;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (transform.parent is not RectTransform parent || aspectRatioFitter is null) return;
        var r = parent.rect;
        if (r.width > r.height)
        {
            aspectRatioFitter.aspectMode = AspectMode.WidthControlsHeight;
            scaleDelta = r.width / LandscapeReferenceWidth;
        }
        else
        {
            aspectRatioFitter.aspectMode = AspectMode.HeightControlsWidth;
            scaleDelta = r.width / PortraitReferenceWidth;
        }
    }

    /// <summary>Shows or hides the backdrop's object.</summary>
    public void SetActive(bool active) => gameObject.SetActive(active);
}

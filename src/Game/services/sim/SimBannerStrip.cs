using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Services.Sim;

/// <summary>
/// The simulated banner: a strip labelled "SIM BANNER" across the top or bottom, or a 300×250 box
/// labelled "SIM MREC" for a medium rectangle, between its load and its destruction.
/// </summary>
public sealed class SimBannerStrip : Behaviour
{
    /// <summary>Sorting order of the strip's canvas: above the screens, below the full-screen placeholder.</summary>
    public const int SortingOrder = 31000;

    /// <summary>The strip's label.</summary>
    public const string Label = "SIM BANNER";

    /// <summary>The medium rectangle's label.</summary>
    public const string RectangleLabel = "SIM MREC";

    /// <summary>The medium rectangle's size, reference pixels.</summary>
    public static readonly Vector2 RectangleSize = new(300f, 250f);

    /// <summary>Colour of the strip.</summary>
    public static readonly Color StripColour = new(0.95f, 0.78f, 0.2f, 1f);

    private RectTransform strip = null!;

    /// <summary>Where the strip sits.</summary>
    public BannerPos Position { get; private set; }

    /// <summary>The strip's height, UI reference units.</summary>
    public float Height => strip.sizeDelta.Y;

    /// <summary>Builds the strip at <paramref name="position"/>, <paramref name="height"/> reference units high, hidden until shown.</summary>
    public static SimBannerStrip Create(BannerPos position, float height)
    {
        var canvas = SimUi.Canvas("SimBanner", SortingOrder);
        var banner = canvas.gameObject.AddComponent<SimBannerStrip>();
        banner.Position = position;
        var top = position != BannerPos.BOTTOM;
        var rt = new GameObject("Strip").AddComponent<RectTransform>();
        rt.SetParent(canvas.rectTransform, false);
        rt.anchorMin = new Vector2(0f, top ? 1f : 0f);
        rt.anchorMax = new Vector2(1f, top ? 1f : 0f);
        rt.pivot = new Vector2(0.5f, top ? 1f : 0f);
        rt.sizeDelta = new Vector2(0f, height);
        rt.anchoredPosition = Vector2.Zero;
        return banner.Finish(rt, Label);
    }

    /// <summary>
    /// Builds a medium rectangle at a named <paramref name="position"/>, or with its top-left corner at
    /// <paramref name="topLeft"/> (reference pixels from the top-left) when given; hidden until shown.
    /// </summary>
    public static SimBannerStrip CreateRectangle(AdBannerPosition position, Vector2? topLeft)
    {
        var canvas = SimUi.Canvas("SimMrec", SortingOrder);
        var banner = canvas.gameObject.AddComponent<SimBannerStrip>();
        banner.Position = BannerPos.NONE;
        var (ax, ay) = position switch
        {
            AdBannerPosition.Top => (0.5f, 1f),
            AdBannerPosition.Bottom => (0.5f, 0f),
            AdBannerPosition.TopLeft => (0f, 1f),
            AdBannerPosition.TopRight => (1f, 1f),
            AdBannerPosition.BottomLeft => (0f, 0f),
            AdBannerPosition.BottomRight => (1f, 0f),
            _ => (0.5f, 0.5f),
        };
        RectTransform rt;
        if (topLeft is { } at) rt = SimUi.Place(canvas.rectTransform, "Strip", new Rect(at.X, at.Y, RectangleSize.X, RectangleSize.Y));
        else
        {
            rt = new GameObject("Strip").AddComponent<RectTransform>();
            rt.SetParent(canvas.rectTransform, false);
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(ax, ay);
            rt.sizeDelta = RectangleSize;
            rt.anchoredPosition = Vector2.Zero;
        }
        return banner.Finish(rt, RectangleLabel);
    }

    private SimBannerStrip Finish(RectTransform rt, string text)
    {
        SimUi.Image(rt, StripColour);
        var label = SimUi.Label(rt, "Label", text, new Rect(0, 0, 0, 0), 40, new Color(0.15f, 0.1f, 0.05f), FontKeys.Bold);
        label.rectTransform.anchorMin = Vector2.Zero;
        label.rectTransform.anchorMax = Vector2.One;
        label.rectTransform.sizeDelta = Vector2.Zero;
        strip = rt;
        gameObject.SetActive(false);
        return this;
    }

    /// <summary>The label on the strip or box.</summary>
    public string Text => strip.GetComponentInChildren<Text>(true)?.text ?? "";

    /// <summary>Fixes the strip's width, reference units, centred.</summary>
    public void SetWidth(float width)
    {
        strip.anchorMin = new Vector2(0.5f, strip.anchorMin.Y);
        strip.anchorMax = new Vector2(0.5f, strip.anchorMax.Y);
        strip.sizeDelta = new Vector2(width, strip.sizeDelta.Y);
    }
}

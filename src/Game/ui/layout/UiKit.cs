using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;

namespace HordeSquad.Game.UI.Layout;

/// <summary>
/// The one builder for the game's screens and panels: every rectangle is placed in reference pixels from an
/// explicit <see cref="UiOrigin"/>, by default its centre from the parent's centre with y up.
/// </summary>
internal static class UiKit
{
    /// <summary>A child rectangle of <paramref name="parent"/> placed at <paramref name="r"/> from <paramref name="origin"/>.</summary>
    public static RectTransform Rect(Transform parent, string name, Rect r, UiOrigin origin = UiOrigin.Centre)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        var (anchor, y) = origin == UiOrigin.TopLeft ? (new Vector2(0f, 1f), -r.y) : (new Vector2(0.5f, 0.5f), r.y);
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.sizeDelta = new Vector2(r.width, r.height);
        rt.anchoredPosition = new Vector2(r.x, y);
        return rt;
    }

    /// <summary>A child rectangle covering the whole parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        Stretch(rt, Vector2.Zero);
        return rt;
    }

    /// <summary>Anchors <paramref name="rt"/> to its parent's edges, grown by <paramref name="grow"/> reference pixels.</summary>
    public static void Stretch(RectTransform rt, Vector2 grow)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = grow;
        rt.anchoredPosition = Vector2.Zero;
    }

    /// <summary>A picture that keeps its sprite's aspect.</summary>
    public static Image Simple(Transform parent, string name, Sprite sprite, Rect r, UiOrigin origin = UiOrigin.Centre)
    {
        var image = Rect(parent, name, r, origin).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        return image;
    }

    /// <summary>A sliced picture stretched over its rectangle.</summary>
    public static Image Sliced(Transform parent, string name, Sprite sprite, Rect r, UiOrigin origin = UiOrigin.Centre)
    {
        var image = Simple(parent, name, sprite, r, origin);
        image.preserveAspect = false;
        image.type = ImageType.Sliced;
        return image;
    }

    /// <summary>A centred label in <paramref name="font"/> that does not catch pointers.</summary>
    public static Text Label(Transform parent, string name, string text, Rect r, int size, Color colour, string font = FontKeys.Regular,
        UiOrigin origin = UiOrigin.Centre)
    {
        var label = Rect(parent, name, r, origin).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.alignment = TextAnchor.MiddleCenter;
        label.font = font;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A sliced button with an empty bold caption over it.</summary>
    public static (Button Button, Text Label) TextButton(Transform parent, string name, Sprite sprite, Rect r, UiOrigin origin = UiOrigin.Centre)
    {
        var image = Sliced(parent, name, sprite, r, origin);
        var button = image.gameObject.AddComponent<Button>();
        var label = Label(image.rectTransform, "Label", string.Empty, new Rect(0, 6, r.width, r.height), 52, Color.white, FontKeys.Bold);
        return (button, label);
    }
}

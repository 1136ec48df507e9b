using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;

namespace HordeSquad.Game.Data.DevTools;

/// <summary>Places the developer tools' widgets by their top-left corner, in reference pixels with y down.</summary>
internal static class PanelLayout
{
    /// <summary>A child rectangle of <paramref name="parent"/>.</summary>
    public static RectTransform Place(Transform parent, string name, Rect r)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.sizeDelta = new Vector2(r.width, r.height);
        rt.anchoredPosition = new Vector2(r.x, -r.y);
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

    /// <summary>A sliced picture.</summary>
    public static Image Picture(Transform parent, string name, Sprite sprite, Rect r, Color? tint = null)
    {
        var image = Place(parent, name, r).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        if (tint is { } c) image.color = c;
        return image;
    }

    /// <summary>A label that wraps inside its rectangle and does not catch pointers.</summary>
    public static Text Label(Transform parent, string name, string text, Rect r, int size, Color colour, TextAnchor anchor) =>
        NewText(parent, name, text, r, size, colour, anchor, HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate);

    /// <summary>A label in <paramref name="font"/> that may run past its rectangle (one line is never cut) and does not catch pointers.</summary>
    public static Text LineLabel(Transform parent, string name, string text, Rect r, int size, Color colour, TextAnchor anchor, string font)
    {
        var label = NewText(parent, name, text, r, size, colour, anchor, HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow);
        label.font = font;
        return label;
    }

    private static Text NewText(Transform parent, string name, string text, Rect r, int size, Color colour, TextAnchor anchor,
        HorizontalWrapMode horizontal, VerticalWrapMode vertical)
    {
        var label = Place(parent, name, r).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.alignment = anchor;
        label.horizontalOverflow = horizontal;
        label.verticalOverflow = vertical;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button with a centred caption.</summary>
    public static Button CaptionButton(Transform parent, string name, string caption, Sprite face, Rect r)
    {
        var image = Picture(parent, name, face, r);
        Label(image.transform, "Label", caption, new Rect(0, 0, r.width, r.height), 40, Color.white, TextAnchor.MiddleCenter);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>A check box toggle with a caption on its right.</summary>
    public static Toggle CheckBox(Transform parent, string name, string caption, Sprite box, Sprite check, Rect r, Color captionColour)
    {
        var holder = Place(parent, name, r);
        var boxImage = Picture(holder, "Box", box, new Rect(0, 0, r.height, r.height));
        var mark = Picture(holder, "Check", check, new Rect(r.height * 0.15f, r.height * 0.15f, r.height * 0.7f, r.height * 0.7f));
        mark.type = ImageType.Simple;
        mark.preserveAspect = true;
        Label(holder, "Label", caption, new Rect(r.height + 16, 0, r.width - r.height - 16, r.height), 40, captionColour, TextAnchor.MiddleLeft);
        var toggle = holder.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = boxImage;
        toggle.graphic = mark;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }
}

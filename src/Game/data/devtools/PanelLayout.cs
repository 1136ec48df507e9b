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

    /// <summary>A sliced picture.</summary>
    public static Image Picture(Transform parent, string name, Sprite sprite, Rect r, Color? tint = null)
    {
        var image = Place(parent, name, r).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        if (tint is { } c) image.color = c;
        return image;
    }

    /// <summary>A label that does not catch pointers.</summary>
    public static Text Label(Transform parent, string name, string text, Rect r, int size, Color colour, TextAnchor anchor)
    {
        var label = Place(parent, name, r).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.alignment = anchor;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.verticalOverflow = VerticalWrapMode.Truncate;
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

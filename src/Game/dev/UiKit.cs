/*
 * Builds UI objects in layers: Rect makes the placed transform, the image and text builders add
 * their component to it, and TextButton combines a sliced image, a Button and a child label.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;

namespace HordeSquad.Game.Dev;

/// <summary>Small builders for developer screens: rectangles placed by their centre (reference pixels from the parent's centre, y up).</summary>
internal static class UiKit
{
    public static RectTransform Rect(RectTransform parent, string name, Rect r)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        // Anchors meeting in one point make sizeDelta the full size, and the centred pivot makes
        // r.x and r.y the centre, not a corner: (0, 700, 900, 110) spans y 645 to 755.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(r.width, r.height);
        rt.anchoredPosition = new Vector2(r.x, r.y);
        return rt;
    }

    public static Image Simple(RectTransform parent, string name, Sprite sprite, Rect r)
    {
        var image = Rect(parent, name, r).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        return image;
    }

    public static Image Sliced(RectTransform parent, string name, Sprite sprite, Rect r)
    {
        var image = Simple(parent, name, sprite, r);
        // Undoes the aspect lock set by Simple, so the image fills r whatever the sprite's
        // proportions.
        image.preserveAspect = false;
        image.type = ImageType.Sliced;
        return image;
    }

    public static Text Label(RectTransform parent, string name, string text, Rect r, int size, Color colour, string font = FontKeys.Regular)
    {
        var label = Rect(parent, name, r).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.alignment = TextAnchor.MiddleCenter;
        label.font = font;
        // Keeps the text out of pointer hits, so a press on a button's caption reaches the image
        // beneath.
        label.raycastTarget = false;
        return label;
    }

    public static (Button Button, Text Label) TextButton(RectTransform parent, string name, Sprite sprite, Rect r)
    {
        var image = Sliced(parent, name, sprite, r);
        var button = image.gameObject.AddComponent<Button>();
        // Starts empty for the caller to fill through the returned Text, and sits 6 pixels above
        // the button's centre.
        var label = Label(image.rectTransform, "Label", string.Empty, new Rect(0, 6, r.width, r.height), 52, Color.white, FontKeys.Bold);
        return (button, label);
    }
}

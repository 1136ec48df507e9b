using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.UI.Layout;

namespace HordeSquad.Game.Data.DevTools;

/// <summary>The developer tools' widgets, placed through <see cref="UiKit"/> by their top-left corner (reference pixels, y down).</summary>
internal static class PanelLayout
{
    /// <summary>A child rectangle of <paramref name="parent"/>.</summary>
    public static RectTransform Place(Transform parent, string name, Rect r) => UiKit.Rect(parent, name, r, UiOrigin.TopLeft);

    /// <summary>A child rectangle covering the whole parent.</summary>
    public static RectTransform Fill(Transform parent, string name) => UiKit.Fill(parent, name);

    /// <summary>Anchors <paramref name="rt"/> to its parent's edges, grown by <paramref name="grow"/> reference pixels.</summary>
    public static void Stretch(RectTransform rt, Vector2 grow) => UiKit.Stretch(rt, grow);

    /// <summary>A sliced picture.</summary>
    public static Image Picture(Transform parent, string name, Sprite sprite, Rect r, Color? tint = null)
    {
        var image = UiKit.Sliced(parent, name, sprite, r, UiOrigin.TopLeft);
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
        var label = UiKit.Label(parent, name, text, r, size, colour, FontKeys.Regular, UiOrigin.TopLeft);
        label.alignment = anchor;
        label.horizontalOverflow = horizontal;
        label.verticalOverflow = vertical;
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

using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;

namespace HordeSquad.Game.Services.Sim;

/// <summary>Small builders for the simulated network's overlays, laid out in reference pixels from the top-left, y down.</summary>
internal static class SimUi
{
    /// <summary>Canvas reference size, pixels.</summary>
    public static readonly Vector2 Reference = new(1080f, 1920f);

    /// <summary>A screen canvas above the game's own (their orders stay far below).</summary>
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.referenceResolution = Reference;
        canvas.sortingOrder = sortingOrder;
        canvas.overrideSorting = true;
        EngineObject.DontDestroyOnLoad(go);
        return canvas;
    }

    /// <summary>A child rectangle placed by its top-left corner (reference pixels, y down).</summary>
    public static RectTransform Place(RectTransform parent, string name, Rect r)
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
    public static RectTransform Fill(RectTransform parent, string name)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>A flat or sprite image; <paramref name="sprite"/> names a sprite of the game's library.</summary>
    public static Image Image(RectTransform rt, Color colour, string? sprite = null, bool blocks = true)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = colour;
        if (sprite is not null)
        {
            image.sprite = ContentRegistry.Sprites.Get(sprite);
            image.type = ImageType.Sliced;
        }
        image.raycastTarget = blocks;
        return image;
    }

    /// <summary>A one-line label that does not catch the pointer.</summary>
    public static Text Label(RectTransform parent, string name, string text, Rect r, int size, Color colour, string font = FontKeys.Regular)
    {
        var label = Place(parent, name, r).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.alignment = TextAnchor.MiddleCenter;
        label.font = font;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        label.raycastTarget = false;
        return label;
    }
}

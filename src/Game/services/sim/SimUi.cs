using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Core;
using HordeSquad.Engine.UI.Layout;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Content;
using HordeSquad.Game.UI.Layout;
using HordeSquad.Game.Data.DevTools;

namespace HordeSquad.Game.Services.Sim;

/// <summary>Small builders for the simulated network's overlays, laid out in reference pixels from the top-left, y down.</summary>
internal static class SimUi
{
    /// <summary>Canvas reference size, pixels.</summary>
    public static readonly Vector2 Reference = UI.RootCanvas.Reference;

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
    public static RectTransform Place(RectTransform parent, string name, Rect r) => UiKit.Rect(parent, name, r, UiOrigin.TopLeft);

    /// <summary>A child rectangle covering the whole parent.</summary>
    public static RectTransform Fill(RectTransform parent, string name) => UiKit.Fill(parent, name);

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

    /// <summary>A one-line centred label that does not catch the pointer.</summary>
    public static Text Label(RectTransform parent, string name, string text, Rect r, int size, Color colour, string font = FontKeys.Regular) =>
        PanelLayout.LineLabel(parent, name, text, r, size, colour, TextAnchor.MiddleCenter, font);
}

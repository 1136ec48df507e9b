using System.Numerics;

namespace HordeSquad.Engine.Rendering;

/// <summary>A region of a texture with a pivot, a pixel density and optional 9-slice borders.</summary>
public sealed class Sprite
{
    /// <summary>Makes a sprite over <paramref name="rect"/> (pixels, top-left origin) of a texture.</summary>
    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        this.border = border;
    }

    /// <summary>A sprite covering the whole texture, centred pivot.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(texture.name, texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);

    /// <summary>The name the sprite library knows it by, e.g. "ui/panel".</summary>
    public string name { get; }

    /// <summary>The pixels this sprite reads.</summary>
    public Texture texture { get; }

    /// <summary>Source region in pixels, top-left origin.</summary>
    public Rect rect { get; }

    /// <summary>Pivot as a fraction of the rect, (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float pixelsPerUnit { get; }

    /// <summary>9-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
}

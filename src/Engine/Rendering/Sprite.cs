using System.Numerics;

namespace HordeSquad.Engine.Rendering;

/// <summary>A region of a texture with a pivot, a pixel density and optional 9-slice borders.</summary>
public sealed class Sprite
{
    private readonly object? gate;
    private volatile Func<Sprite>? pending;
    private string nameValue;
    private Texture textureValue;
    private Rect rectValue;
    private Vector2 pivotValue;
    private float pixelsPerUnitValue;
    private Vector4 borderValue;

    /// <summary>Makes a sprite over <paramref name="rect"/> (pixels, top-left origin) of a texture.</summary>
    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        nameValue = name;
        textureValue = texture;
        rectValue = rect;
        pivotValue = pivot;
        pixelsPerUnitValue = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        borderValue = border;
    }

    // A sprite whose pixels are painted the first time anything about it is read.
    private Sprite(string name, Func<Sprite> make, object gate)
    {
        nameValue = name;
        textureValue = null!;
        pixelsPerUnitValue = 100f;
        pending = make;
        this.gate = gate;
    }

    /// <summary>
    /// A sprite that runs <paramref name="make"/> the first time any of its properties is read and from then on is
    /// that sprite: holding one (a catalogue entry, a list of icons) costs nothing until it is drawn or measured.
    /// Painting happens under <paramref name="gate"/> (its own lock when null); sprites painted from one another
    /// should share one gate, so two threads never take their locks in opposite orders.
    /// </summary>
    public static Sprite Deferred(string name, Func<Sprite> make, object? gate = null)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new Sprite(name, make, gate ?? new object());
    }

    /// <summary>A sprite covering the whole texture, centred pivot.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(texture.name, texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);

    /// <summary>False for a deferred sprite not read yet (nothing painted); true for every other sprite.</summary>
    public bool IsMade => pending is null;

    /// <summary>The name the sprite library knows it by, e.g. "ui/panel".</summary>
    public string name => Made().nameValue;

    /// <summary>The pixels this sprite reads.</summary>
    public Texture texture => Made().textureValue;

    /// <summary>Source region in pixels, top-left origin.</summary>
    public Rect rect => Made().rectValue;

    /// <summary>Pivot as a fraction of the rect, (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 pivot => Made().pivotValue;

    /// <summary>Texture pixels per world unit.</summary>
    public float pixelsPerUnit => Made().pixelsPerUnitValue;

    /// <summary>9-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border => Made().borderValue;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    private Sprite Made()
    {
        if (pending is null) return this;
        lock (gate!)
        {
            if (pending is { } make)
            {
                var made = make();
                nameValue = made.name;
                textureValue = made.texture;
                rectValue = made.rect;
                pivotValue = made.pivot;
                pixelsPerUnitValue = made.pixelsPerUnit;
                borderValue = made.border;
                pending = null;
            }
        }
        return this;
    }
}

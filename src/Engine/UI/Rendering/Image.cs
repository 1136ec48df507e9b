using System.Numerics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI.Layout;

namespace HordeSquad.Engine.UI.Rendering;

/// <summary>
/// A sprite on the canvas: simple, nine-sliced (by the sprite's border) or filled (horizontal,
/// vertical, radial 360). Without a sprite it draws a flat quad in its colour.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float fill = 1f;

    /// <summary>The sprite drawn; null draws a flat quad.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Simple, sliced or filled.</summary>
    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (simple and filled), placed by the pivot.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Draws the centre cell of a nine-slice.</summary>
    public bool fillCenter { get; set; } = true;

    /// <summary>How a filled image reveals its sprite.</summary>
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Part of the sprite shown when filled, 0 to 1 (clamped).</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Radial fills turn clockwise (as seen on screen) when true.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Divides the slice borders: 2 draws the corners at half size.</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Reference pixels per sprite pixel for this image's canvas.</summary>
    private float ReferenceScale()
    {
        if (sprite is null) return 1f;
        var rppu = canvas?.referencePixelsPerUnit ?? 100f;
        return rppu / sprite.pixelsPerUnit;
    }

    /// <summary>The sprite's size in reference pixels (zero without a sprite).</summary>
    public Vector2 nativeSize => sprite is null ? Vector2.Zero : sprite.rect.size * ReferenceScale();

    /// <inheritdoc />
    public override void SetNativeSize()
    {
        if (sprite is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = nativeSize;
    }

    /// <inheritdoc />
    protected internal override void OnDraw(UIDrawContext context, in Matrix3x2 toScreen, Color tint)
    {
        var texture = sprite?.texture ?? Texture.White;
        var source = sprite?.rect ?? new Rect(0, 0, 1, 1);
        var r = rectTransform.rect;
        var sliced = type is ImageType.Sliced or ImageType.Tiled && sprite is not null && sprite.border != Vector4.Zero;
        if (sliced)
        {
            var k = ReferenceScale() / (pixelsPerUnitMultiplier > 0 ? pixelsPerUnitMultiplier : 1f);
            var buf = context.Buffer(ImageGeometry.MaxSlicedVertices);
            var n = ImageGeometry.Sliced(r, source, sprite!.border * k, sprite.border, texture.width, texture.height, fillCenter, tint, buf);
            context.Triangles(texture, buf, n, toScreen);
            return;
        }
        if (preserveAspect && type is ImageType.Simple or ImageType.Filled) r = FitAspect(r, source);
        if (type != ImageType.Filled)
        {
            context.Quad(texture, source, r, toScreen, tint);
            return;
        }
        if (fill <= 0f) return;
        if (fillMethod == FillMethod.Radial360)
        {
            var uv = new Rect(source.x / texture.width, source.y / texture.height, source.width / texture.width, source.height / texture.height);
            var buf = context.Buffer(ImageGeometry.MaxRadialVertices);
            var n = ImageGeometry.Radial360(r, uv, fill, fillOrigin, fillClockwise, tint, buf);
            context.Triangles(texture, buf, n, toScreen);
            return;
        }
        var part = ImageGeometry.LinearFill(r, source, fill, fillMethod == FillMethod.Vertical, fillOrigin);
        context.Quad(texture, part.Source, part.Local, toScreen, tint);
    }

    private Rect FitAspect(Rect r, Rect source)
    {
        if (source.width <= 0 || source.height <= 0 || r.width <= 0 || r.height <= 0) return r;
        var spriteAspect = source.width / source.height;
        var pivot = rectTransform.pivot;
        if (r.width / r.height > spriteAspect)
        {
            var w = r.height * spriteAspect;
            return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
        }
        var h = r.width / spriteAspect;
        return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
    }

    float ILayoutElement.minWidth => type is ImageType.Sliced or ImageType.Tiled && sprite is not null ? (sprite.border.X + sprite.border.Z) * ReferenceScale() : 0f;
    float ILayoutElement.preferredWidth => nativeSize.X;
    float ILayoutElement.flexibleWidth => -1f;
    float ILayoutElement.minHeight => type is ImageType.Sliced or ImageType.Tiled && sprite is not null ? (sprite.border.Y + sprite.border.W) * ReferenceScale() : 0f;
    float ILayoutElement.preferredHeight => nativeSize.Y;
    float ILayoutElement.flexibleHeight => -1f;
    int ILayoutElement.layoutPriority => 0;
}

using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.UI.Rendering;

/// <summary>A texture drawn over the rectangle (screenshots, generated pictures), with a chosen texture area.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture drawn; null draws a flat quad.</summary>
    public Texture? texture { get; set; }

    /// <summary>The texture area drawn, 0..1 from the texture's top-left corner.</summary>
    public Rect uvRect { get; set; } = new(0, 0, 1, 1);

    /// <inheritdoc />
    public override void SetNativeSize()
    {
        if (texture is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(texture.width * uvRect.width, texture.height * uvRect.height);
    }

    /// <inheritdoc />
    protected internal override void OnDraw(UIDrawContext context, in Matrix3x2 toScreen, Color tint)
    {
        var tex = texture ?? Texture.White;
        var uv = uvRect;
        var source = new Rect(uv.x * tex.width, uv.y * tex.height, uv.width * tex.width, uv.height * tex.height);
        context.Quad(tex, source, rectTransform.rect, toScreen, tint);
    }
}

/*
 * Capture stores the start and end colours and Apply blends between them, both reading through
 * Read, which prefers the graphic over the sprite.
 */
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Tweening.Kinds;

/// <summary>The colour, or only the alpha, of a UI graphic or a sprite renderer.</summary>
internal sealed class ColorTween : TweenCore
{
    internal IColorTarget? graphic;
    internal SpriteRenderer? sprite;
    internal bool alphaOnly;
    internal Color endValue;
    private Color from;
    private Color to;

    protected override void Capture()
    {
        from = Read();
        to = relative
            ? new Color(from.r + endValue.r, from.g + endValue.g, from.b + endValue.b, from.a + endValue.a)
            : endValue;
    }

    protected override void Apply(float p)
    {
        // Starting from the current colour lets red, green and blue changed elsewhere survive an
        // alpha-only fade, whose end value carries zeros in those channels.
        var c = Read();
        c.a = from.a + (to.a - from.a) * p;
        if (!alphaOnly)
        {
            c.r = from.r + (to.r - from.r) * p;
            c.g = from.g + (to.g - from.g) * p;
            c.b = from.b + (to.b - from.b) * p;
        }
        if (graphic is not null) graphic.color = c;
        else if (sprite is not null) sprite.color = c;
    }

    protected override void ResetKind()
    {
        graphic = null;
        sprite = null;
        alphaOnly = false;
        endValue = from = to = default;
    }

    /// <summary>
    /// With neither target set, white stands in and Apply writes nothing.
    /// </summary>
    private Color Read() => graphic?.color ?? sprite?.color ?? Color.white;
}

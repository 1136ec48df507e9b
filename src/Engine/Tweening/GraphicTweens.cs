using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tweening.Kinds;

namespace HordeSquad.Engine.Tweening;

/// <summary>
/// Tweens of UI rectangles, groups, graphics, texts and sprite renderers, written against small
/// interfaces so any widget that has the property can be tweened. Each is targeted at the object it
/// drives. A class should not be both an <see cref="IAlphaTarget"/> and an <see cref="IColorTarget"/>,
/// or its TweenFade call is ambiguous. Positions are reference pixels, alphas 0..1, times seconds.
/// </summary>
public static class GraphicTweens
{
    /// <summary>Anchored position to <paramref name="to"/>.</summary>
    public static Tween TweenAnchorPos(this IAnchoredPositionTarget? rect, Vector2 to, float duration) =>
        Anchor(rect, AxisMask.XY, to, duration);

    /// <summary>Anchored x to <paramref name="x"/>.</summary>
    public static Tween TweenAnchorPosX(this IAnchoredPositionTarget? rect, float x, float duration) =>
        Anchor(rect, AxisMask.X, new Vector2(x, 0), duration);

    /// <summary>Anchored y to <paramref name="y"/>.</summary>
    public static Tween TweenAnchorPosY(this IAnchoredPositionTarget? rect, float y, float duration) =>
        Anchor(rect, AxisMask.Y, new Vector2(0, y), duration);

    /// <summary>Group alpha to <paramref name="alpha"/>.</summary>
    public static Tween TweenFade(this IAlphaTarget? group, float alpha, float duration)
    {
        if (!Usable(group)) return default;
        var c = Tweens.Start<AlphaTween>(duration, group);
        c.group = group;
        c.endValue = alpha;
        return new Tween(c);
    }

    /// <summary>A graphic's colour alpha to <paramref name="alpha"/>, its red, green and blue kept.</summary>
    public static Tween TweenFade(this IColorTarget? graphic, float alpha, float duration) =>
        Color(graphic, null, true, new Color(0, 0, 0, alpha), duration);

    /// <summary>A graphic's colour to <paramref name="color"/>.</summary>
    public static Tween TweenColor(this IColorTarget? graphic, Color color, float duration) =>
        Color(graphic, null, false, color, duration);

    /// <summary>A sprite renderer's colour alpha to <paramref name="alpha"/>.</summary>
    public static Tween TweenFade(this SpriteRenderer? sprite, float alpha, float duration) =>
        Color(null, sprite, true, new Color(0, 0, 0, alpha), duration);

    /// <summary>A sprite renderer's colour to <paramref name="color"/>.</summary>
    public static Tween TweenColor(this SpriteRenderer? sprite, Color color, float duration) =>
        Color(null, sprite, false, color, duration);

    /// <summary>
    /// Writes <paramref name="text"/> into the label over the duration. The part not yet written shows the
    /// rest of the old text, or random characters of <paramref name="scramble"/>'s set (<paramref name="scrambleChars"/>
    /// for <see cref="ScrambleMode.Custom"/>). With <paramref name="richText"/> tags count as no characters.
    /// </summary>
    public static Tween TweenText(this ITextTarget? label, string text, float duration, bool richText = true, ScrambleMode scramble = ScrambleMode.None, string? scrambleChars = null)
    {
        if (!Usable(label)) return default;
        var c = Tweens.Start<TextTween>(duration, label);
        c.label = label;
        c.endValue = text ?? string.Empty;
        c.richText = richText;
        c.scramble = scramble;
        c.scrambleChars = scrambleChars;
        c.ease = Ease.Linear;
        return new Tween(c);
    }

    private static Tween Anchor(IAnchoredPositionTarget? rect, AxisMask axes, Vector2 to, float duration)
    {
        if (!Usable(rect)) return default;
        var c = Tweens.Start<AnchorTween>(duration, rect);
        c.rect = rect;
        c.axes = axes;
        c.endValue = to;
        return new Tween(c);
    }

    private static Tween Color(IColorTarget? graphic, SpriteRenderer? sprite, bool alphaOnly, Color to, float duration)
    {
        object? target = graphic ?? (object?)sprite;
        if (!Usable(target)) return default;
        var c = Tweens.Start<ColorTween>(duration, target);
        c.graphic = graphic;
        c.sprite = sprite;
        c.alphaOnly = alphaOnly;
        c.endValue = to;
        return new Tween(c);
    }

    private static bool Usable(object? o) => o is not null && (o is not EngineObject e || e.IsAlive);
}

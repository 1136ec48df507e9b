using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.UI.Widgets;

/// <summary>Tints of a control per state, a multiplier and the fade time between them.</summary>
public struct ColorBlock : IEquatable<ColorBlock>
{
    /// <summary>Tint per state.</summary>
    public Color normalColor, highlightedColor, pressedColor, disabledColor;

    /// <summary>Multiplies the tint (1 leaves it).</summary>
    public float colorMultiplier;

    /// <summary>Seconds of unscaled time to blend from one tint to the next (0 switches at once).</summary>
    public float fadeDuration;

    /// <summary>White, a light grey on hover, a darker grey when pressed, a faded grey when disabled; 0.1 s fades.</summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    /// <summary>The tint for a state, multiplier applied.</summary>
    public readonly Color For(SelectionState state)
    {
        var c = state switch
        {
            SelectionState.Highlighted => highlightedColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Disabled => disabledColor,
            _ => normalColor,
        };
        return c * colorMultiplier;
    }

    /// <inheritdoc />
    public readonly bool Equals(ColorBlock o) => normalColor == o.normalColor && highlightedColor == o.highlightedColor &&
        pressedColor == o.pressedColor && disabledColor == o.disabledColor && colorMultiplier == o.colorMultiplier && fadeDuration == o.fadeDuration;

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is ColorBlock o && Equals(o);

    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(normalColor, highlightedColor, pressedColor, disabledColor, colorMultiplier, fadeDuration);

    public static bool operator ==(ColorBlock a, ColorBlock b) => a.Equals(b);
    public static bool operator !=(ColorBlock a, ColorBlock b) => !a.Equals(b);
}

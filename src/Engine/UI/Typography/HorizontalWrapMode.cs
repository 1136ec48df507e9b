namespace HordeSquad.Engine.UI.Typography;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks into more lines.</summary>
    Wrap = 0,

    /// <summary>Runs past the edges.</summary>
    Overflow = 1,
}

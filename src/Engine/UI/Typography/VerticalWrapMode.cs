namespace HordeSquad.Engine.UI.Typography;

/// <summary>What a text does with lines below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit are dropped (the first line always shows).</summary>
    Truncate = 0,

    /// <summary>Lines run past the edges.</summary>
    Overflow = 1,
}

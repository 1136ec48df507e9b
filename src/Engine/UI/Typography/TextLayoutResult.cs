namespace HordeSquad.Engine.UI.Typography;

/// <summary>The output of a text layout, reused between layouts.</summary>
public sealed class TextLayoutResult
{
    /// <summary>Runs in reading order.</summary>
    public List<TextRun> runs { get; } = new();

    /// <summary>Width of the widest line, reference pixels.</summary>
    public float width { get; internal set; }

    /// <summary>Height of the lines kept, reference pixels.</summary>
    public float height { get; internal set; }

    /// <summary>Lines kept after wrapping and truncation.</summary>
    public int lineCount { get; internal set; }

    /// <summary>Size untagged text was laid out at (differs from the asked size under best fit).</summary>
    public float fontSize { get; internal set; }

    internal void Clear()
    {
        runs.Clear();
        width = height = 0;
        lineCount = 0;
        fontSize = 0;
    }
}

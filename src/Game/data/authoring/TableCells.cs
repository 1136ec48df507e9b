using System.Globalization;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>
/// The cells of one table line, read in column order. A cell that does not parse throws a
/// <see cref="FormatException"/> naming the column, so the caller can keep what was read so far.
/// </summary>
public sealed class TableCells
{
    private readonly string[] cells;
    private int next;

    /// <summary>Wraps the split cells of one line.</summary>
    public TableCells(string[] cells) => this.cells = cells;

    /// <summary>Number of cells on the line.</summary>
    public int Count => cells.Length;

    /// <summary>The next cell as it stands.</summary>
    public string Text() => Take();

    /// <summary>The next cell as a decimal 32-bit integer.</summary>
    public int Int()
    {
        var column = next;
        var cell = Take();
        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        throw Bad(column, cell, "an integer");
    }

    /// <summary>The next cell as a decimal number with an optional fraction (point as separator).</summary>
    public float Number()
    {
        var column = next;
        var cell = Take();
        if (float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)) return value;
        throw Bad(column, cell, "a number");
    }

    /// <summary>
    /// The next cell as the name of a <typeparamref name="T"/> value, letter case ignored, blanks around
    /// it dropped; numbers and other text are refused with the shared enumeration reader's message.
    /// </summary>
    public T Enum<T>() where T : struct, Enum => GameEnumNames.Parse<T>(Take().Trim());

    /// <summary>The next cell as integers separated by ';'; with <paramref name="dashIsEmpty"/> a lone "-" is the empty list.</summary>
    public List<int> IntList(bool dashIsEmpty)
    {
        var column = next;
        var cell = Take();
        var list = new List<int>();
        if (dashIsEmpty && cell.Trim() == "-") return list;
        foreach (var part in cell.Split(';'))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) throw Bad(column, cell, "integers separated by ';'");
            list.Add(value);
        }
        return list;
    }

    private string Take()
    {
        if (next >= cells.Length) throw new FormatException($"column {next} is missing");
        return cells[next++];
    }

    private static FormatException Bad(int column, string cell, string expected) =>
        new($"column {column} \"{cell}\" is not {expected}");
}

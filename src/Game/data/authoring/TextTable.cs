using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>
/// Walks an authored comma-separated table the way every catalogue builder reads it: split at line
/// feeds with nothing trimmed, line 0 is the header, an empty line is reported and skipped, every
/// other line is handed over as its cells (empty cells kept).
/// </summary>
public static class TextTable
{
    /// <summary>Error written for an empty line; {0} is the line number (the header is line 0).</summary>
    public const string EmptyLineError = "Data line {0} is empty or wrong format";

    /// <summary>The data lines of <paramref name="text"/> with their line numbers; empty lines are logged and left out.</summary>
    public static IEnumerable<(int Line, TableCells Cells)> Rows(string? text)
    {
        if (string.IsNullOrEmpty(text)) yield break;
        var lines = text.Split('\n');
        for (var k = 1; k < lines.Length; k++)
        {
            if (lines[k].Length == 0)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, EmptyLineError, k));
                continue;
            }
            yield return (k, new TableCells(lines[k].Split(',')));
        }
    }
}

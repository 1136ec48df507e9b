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

    /// <summary>
    /// One record per data line, filled cell by cell by <paramref name="fill"/>; a cell that does not
    /// parse ends that line, logs <paramref name="wrongFormat"/> (the record so far, the failure) and
    /// keeps the record as far as it was filled.
    /// </summary>
    public static List<T> ReadRecords<T>(string? text, Action<T, TableCells> fill, Func<T, string, string> wrongFormat) where T : new()
    {
        var result = new List<T>();
        foreach (var (_, cells) in Rows(text))
        {
            var record = new T();
            try
            {
                fill(record, cells);
            }
            catch (FormatException e)
            {
                Log.Error(wrongFormat(record, e.Message));
            }
            result.Add(record);
        }
        return result;
    }
}

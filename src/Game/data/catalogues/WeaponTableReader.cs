using System.Globalization;
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>
/// Reads the weapon table: comma-separated, one header line, lines split at line feeds with nothing
/// trimmed. A line that fails to parse is logged and kept, filled up to the failing cell.
/// </summary>
public static class WeaponTableReader
{
    /// <summary>Number of columns of a weapon line.</summary>
    public const int Columns = 17;

    /// <summary>The lines of <paramref name="text"/> after its header, in table order.</summary>
    public static List<WeaponDataBlueprint> Read(string text)
    {
        var result = new List<WeaponDataBlueprint>();
        var lines = text.Split('\n');
        for (var k = 1; k < lines.Length; k++)
        {
            var line = lines[k];
            if (line.Length == 0)
            {
                Log.Error($"Data line {k} is empty or wrong format");
                continue;
            }
            var row = new WeaponDataBlueprint();
            try
            {
                Fill(row, line.Split(','));
            }
            catch (FormatException e)
            {
                Log.Error($"wp blueprint {row.name} has wrong format: {e.Message}");
            }
            result.Add(row);
        }
        return result;
    }

    private static void Fill(WeaponDataBlueprint row, string[] cells)
    {
        var c = new Cells(cells);
        row.id = c.Text(0);
        row.name = c.Text(1);
        row.atkType = GameEnumNames.Parse<AttackType>(c.Text(2));
        row.tier = c.Int(3);
        row.atkSpeed = c.Float(4);
        row.atkBaseDamage = c.Int(5);
        row.atkBonusPerLv = c.Float(6);
        row.hpBase = c.Int(7);
        row.hpBonusPerLv = c.Float(8);
        row.maxLevel = c.Int(9);
        row.dps = c.Float(10);
        row.atkCostBase = c.Int(11);
        row.atkCoeff = c.Float(12);
        row.hpCostBase = c.Int(13);
        row.hpCoeff = c.Float(14);
        row.bulletSpeed = c.Float(15);
        row.bulletMoveRange = c.Float(16);
    }

    private readonly struct Cells
    {
        private readonly string[] cells;

        public Cells(string[] cells) => this.cells = cells;

        public string Text(int i) => i < cells.Length ? cells[i] : throw new FormatException($"column {i} is missing");

        public int Int(int i) => int.TryParse(Text(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"column {i} '{Text(i)}' is not an integer");

        public float Float(int i) => float.TryParse(Text(i), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v : throw new FormatException($"column {i} '{Text(i)}' is not a number");
    }
}

using System.Globalization;
using HordeSquad.Game.Data.Authoring;

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>Reads the 10-column monster table.</summary>
public static class MonsterTable
{
    /// <summary>Error written for a cell that does not parse (monster lines share the weapon text); {0} the line's name, {1} the failure.</summary>
    public const string WrongFormatError = "wp blueprint {0} has wrong format: {1}";

    /// <summary>Every data line of <paramref name="text"/>; a line that fails part-way is kept filled up to the failing column.</summary>
    public static List<MonsterBlueprint> Read(string? text) => TextTable.ReadRecords<MonsterBlueprint>(text, (bp, cells) =>
    {
        bp.id = cells.Text();
        bp.name = cells.Text();
        bp.type = cells.Enum<MonsterType>();
        bp.level = cells.Int();
        bp.hpBase = cells.Int();
        bp.damgeBase = cells.Int();
        bp.moveSpeed = cells.Number();
        bp.atkSpeed = cells.Number();
        bp.goldReward = cells.Int();
        bp.atkType = cells.Enum<EnemyAtkType>();
    }, (bp, failure) => string.Format(CultureInfo.InvariantCulture, WrongFormatError, bp.name, failure));
}

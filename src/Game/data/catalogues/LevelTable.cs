using System.Globalization;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Data.Authoring;

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>Reads the 11-column level table.</summary>
public static class LevelTable
{
    /// <summary>Error written for a cell that does not parse; {0} the level read so far, {1} the failure.</summary>
    public const string WrongFormatError = "Data level {0} has wrong format: {1}";

    /// <summary>Error written when the two boss columns differ in length; {0} the level.</summary>
    public const string BossSpawnError = "Data level {0} has wrong boss spawn data";

    /// <summary>Every data line of <paramref name="text"/> with its mission target; mission icons are the builder's.</summary>
    public static List<LevelDatum> Read(string? text)
    {
        var result = new List<LevelDatum>();
        foreach (var (_, cells) in TextTable.Rows(text))
        {
            var d = new LevelDatum();
            var lastColumn = 0;
            try
            {
                d.level = cells.Int();
                d.waveQuantity = cells.Int();
                d.waveDelay = cells.Number();
                d.bossLineup = cells.IntList(dashIsEmpty: true);
                d.bossSpawnNumbers = cells.IntList(dashIsEmpty: true);
                d.crewSpawnDelay = cells.Number();
                d.crewLineup = cells.IntList(dashIsEmpty: false);
                d.bonusStat = cells.Number();
                d.crewCap = cells.Int();
                d.mission = cells.Enum<eMissionType>();
                // The last column counts only for missions that are not about kills.
                if (d.mission != eMissionType.KillEnemy) lastColumn = cells.Int();
            }
            catch (FormatException e)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, WrongFormatError, d.level, e.Message));
            }
            d.misionTarget = MissionTarget(d, lastColumn);
            if (d.bossLineup.Count != d.bossSpawnNumbers.Count)
                Log.Error(string.Format(CultureInfo.InvariantCulture, BossSpawnError, d.level));
            result.Add(d);
        }
        return result;
    }

    /// <summary>Kills: every boss plus every minion of every wave; any other mission: the authored number.</summary>
    public static int MissionTarget(LevelDatum d, int lastColumn) =>
        d.mission == eMissionType.KillEnemy ? d.bossLineup.Count + d.waveQuantity * d.crewLineup.Count : lastColumn;
}

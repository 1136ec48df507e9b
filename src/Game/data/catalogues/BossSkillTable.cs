using System.Globalization;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Data.Authoring;

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>
/// Reads the 12-column boss skill table: the boss level, then the skill's members in declaration order.
/// Lines of one level keep their table order; levels without a line get an empty skill list.
/// </summary>
public static class BossSkillTable
{
    /// <summary>Error written for a line that does not parse; {0} the line, {1} the failure. Such a line is left out.</summary>
    public const string WrongFormatError = "Boss skill line {0} has wrong format: {1}";

    /// <summary>Entry k - 1 holds the skills of boss level k, up to the highest level named.</summary>
    public static List<BossSkills> Read(string? text)
    {
        var byLevel = new List<BossSkills>();
        foreach (var (line, cells) in TextTable.Rows(text))
        {
            try
            {
                var level = cells.Int();
                if (level < 1) throw new FormatException($"boss level {level} is below 1");
                var s = new SkillConfigs
                {
                    atkType = cells.Enum<EnemyAtkType>(),
                    clusterNum = cells.Int(),
                    clusterAngle = cells.Int(),
                    clusterDelay = cells.Number(),
                    bulletSpeed = cells.Number(),
                    maxBulletMove = cells.Number(),
                    expolodeRange = cells.Number(),
                    damage = cells.Int(),
                    bullet = cells.Text(),
                    timeWarning = cells.Number(),
                    warningViewObj = cells.Text().Trim(),
                };
                if (s.warningViewObj.Length == 0) s.warningViewObj = null;
                while (byLevel.Count < level) byLevel.Add(new BossSkills());
                byLevel[level - 1].bossSkills.Add(s);
            }
            catch (FormatException e)
            {
                // A half-read skill would fire a fan with no template, so a bad line is dropped whole.
                Log.Error(string.Format(CultureInfo.InvariantCulture, WrongFormatError, line, e.Message));
            }
        }
        return byLevel;
    }
}

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>The boss skill table: entry k - 1 holds the skills of boss level k.</summary>
public class BossSkillConfigAsset
{
    /// <summary>Resource name of the authored skill table.</summary>
    public const string TableName = "Tables/BossSkills";

    /// <summary>Skills per boss level, level 1 first.</summary>
    public List<BossSkills> bossSkillsByLevel = new();

    /// <summary>The skills of boss level <paramref name="level"/> (from 1), or null when the table has no such level.</summary>
    public List<SkillConfigs>? GetSkillByBossLevel(int level) =>
        level >= 1 && level <= bossSkillsByLevel.Count ? bossSkillsByLevel[level - 1].bossSkills : null;

    /// <summary>The skill table read from the authored resource.</summary>
    public static BossSkillConfigAsset LoadStored() =>
        new() { bossSkillsByLevel = BossSkillTable.Read(Authoring.CatalogueStore.LoadTable(TableName)) };
}

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>The skills of one boss level.</summary>
[Serializable]
public class BossSkills
{
    /// <summary>The skills, in the order the boss draws them from.</summary>
    public List<SkillConfigs> bossSkills = new();
}

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>
/// One enemy kind at one level as the battle reads it. Template and picture members hold the names
/// the battle resolves them by (sprite resource name, model template name, bullet template name).
/// </summary>
[Serializable]
public class MonsterDefinition
{
    /// <summary>Display name, e.g. "Boss 2".</summary>
    public string? name;
    /// <summary>Minion or boss.</summary>
    public MonsterType type;
    /// <summary>Level within its type.</summary>
    public int level;
    /// <summary>Sprite resource name of the icon.</summary>
    public string? thumb;
    /// <summary>Name of the battle model template, e.g. "Boss-2".</summary>
    public string? model;
    /// <summary>Base health.</summary>
    public float hpBase;
    /// <summary>Base damage.</summary>
    public float damgeBase;
    /// <summary>Movement speed factor.</summary>
    public float moveSpeedRatio;
    /// <summary>Attack speed factor; the battle does not read it.</summary>
    public float atkSpeedRatio;
    /// <summary>Damage of the skill attack.</summary>
    public float skillDamage;
    /// <summary>Coins dropped on death.</summary>
    public int coinReward;
    /// <summary>Attack kind.</summary>
    public EnemyAtkType atkType;
    /// <summary>Bullet template name of the normal attack.</summary>
    public string? atkBullet;
    /// <summary>Bullet template name of the skill; the builder leaves it empty.</summary>
    public string? skillBullet;
    /// <summary>Skill object template name; the battle does not read it.</summary>
    public string? skillPrefab;
}

namespace HordeSquad.Game.Data.Catalogues;

/// <summary>One line of the monster table, its members in column order.</summary>
[Serializable]
public class MonsterBlueprint
{
    /// <summary>Row id.</summary>
    public string? id;
    /// <summary>Author's name of the row.</summary>
    public string? name;
    /// <summary>Minion or boss.</summary>
    public MonsterType type;
    /// <summary>Level within its type, from 1.</summary>
    public int level;
    /// <summary>Base health (an integer in the table).</summary>
    public float hpBase;
    /// <summary>Base damage (an integer in the table).</summary>
    public float damgeBase;
    /// <summary>Movement speed factor.</summary>
    public float moveSpeed;
    /// <summary>Attack speed factor.</summary>
    public float atkSpeed;
    /// <summary>Coins dropped on death.</summary>
    public int goldReward;
    /// <summary>How it attacks.</summary>
    public EnemyAtkType atkType;
}

namespace HordeSquad.Game.Data.Unlockables;

/// <summary>One exercise: its stats, upgrade price, income and level.</summary>
[Serializable]
public class ExerciseData : SaveData
{
    /// <summary>Body part trained.</summary>
    public ExerciseType exerciseType;
    /// <summary>Health gained.</summary>
    public float health;
    /// <summary>Power gained.</summary>
    public float power;
    /// <summary>Duration, seconds.</summary>
    public float time;
    /// <summary>Price of the next upgrade.</summary>
    public int priceUpgrate;
    /// <summary>Income.</summary>
    public int income;
    /// <summary>Upgrade level, from 1.</summary>
    public int level;
    /// <summary>Sprite resource name of the icon.</summary>
    public string? spIcon;
}

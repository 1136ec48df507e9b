namespace HordeSquad.Game.Data.Catalogues;

/// <summary>One level: its waves, crew and bosses, strength bonus and mission.</summary>
[Serializable]
public class LevelDatum
{
    /// <summary>Level number, from 1.</summary>
    public int level;
    /// <summary>Number of crew waves.</summary>
    public int waveQuantity;
    /// <summary>Delay between waves, seconds (the battle does not read it).</summary>
    public float waveDelay;
    /// <summary>Boss levels, one per boss; may be empty.</summary>
    public List<int> bossLineup = new();
    /// <summary>For each boss, the number of crew spawned so far at which it enters; same length as <see cref="bossLineup"/>.</summary>
    public List<int> bossSpawnNumbers = new();
    /// <summary>Seconds between two spawns of a wave and before a boss.</summary>
    public float crewSpawnDelay;
    /// <summary>Minion levels of one wave, one per minion.</summary>
    public List<int> crewLineup = new();
    /// <summary>Strength bonus per wave.</summary>
    public float bonusStat;
    /// <summary>Mission target: kills, seconds or items.</summary>
    public int misionTarget;
    /// <summary>Most enemies alive at once, bosses included.</summary>
    public int crewCap;
    /// <summary>The level's goal.</summary>
    public eMissionType mission;
    /// <summary>Sprite resource name of the goal's icon.</summary>
    public string? missionIcon;
}

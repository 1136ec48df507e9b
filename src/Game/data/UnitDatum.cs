namespace HordeSquad.Game.Data;

/// <summary>One owned soldier: a weapon type at a merge tier, its board tile and its formation flag. Saved by member name.</summary>
[Serializable]
public class UnitDatum
{
    /// <summary>In the battle formation; every generated unit starts with it set.</summary>
    public bool inForation;

    /// <summary>Unique id: "{counter}_{32 hex digits}".</summary>
    public string? id;

    /// <summary>Weapon type.</summary>
    public WpType wpType;

    /// <summary>Attack class, copied from the definition.</summary>
    public AttackType atkType;

    /// <summary>Merge tier, from 1.</summary>
    public int tier;

    /// <summary>Board tile the unit stands on, 0 to MaxTeamUnit - 1; -1 when none.</summary>
    public int formationIndex = -1;

    /// <summary>Target tile a sort computed; -1 when no move is pending.</summary>
    public int newIndex = -1;

    /// <summary>Moves the unit to the tile the last sort computed and clears the pending move.</summary>
    public void UpdateIndex()
    {
        formationIndex = newIndex;
        newIndex = -1;
    }

    /// <inheritdoc />
    public override string ToString() => $"{id} {wpType}-{tier} tile {formationIndex}{(inForation ? " (formation)" : "")}";
}

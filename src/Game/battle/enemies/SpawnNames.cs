using System.Globalization;
using HordeSquad.Game.Battle.Units;

namespace HordeSquad.Game.Battle.Enemies;

/// <summary>
/// The ids of spawned enemies, "{prefix}{n}", and their HP-bar hide keys, each made once per number and kept,
/// so a crowd churning through deaths and re-spawns names its enemies without building text on the battle's
/// frames. The spawner reserves the numbers its level plans when the level starts; later numbers are made on
/// first use. A level counts from 0 again, so the next level of the run reuses the same texts.
/// </summary>
public sealed class SpawnNames
{
    private readonly string prefix;
    private readonly List<string> ids = new();
    private readonly List<string> hideKeys = new();

    /// <summary>Names made of <paramref name="prefix"/> and a number.</summary>
    public SpawnNames(string prefix) => this.prefix = prefix;

    /// <summary>Numbers named so far (0 up to this, exclusive).</summary>
    public int Count => ids.Count;

    /// <summary>Makes the names of every number below <paramref name="count"/> that is not named yet.</summary>
    public void Reserve(int count)
    {
        if (count <= ids.Count) return;
        // Doubling: numbers past the plan are named one at a time and must not copy the lists each time.
        if (count > ids.Capacity)
        {
            ids.Capacity = Math.Max(count, ids.Capacity * 2);
            hideKeys.Capacity = ids.Capacity;
        }
        while (ids.Count < count)
        {
            var id = prefix + ids.Count.ToString(CultureInfo.InvariantCulture);
            ids.Add(id);
            hideKeys.Add(UnitControllerBase.HideHpKeyOf(id));
        }
    }

    /// <summary>The id of number <paramref name="n"/> (0 or more), e.g. "minion_12".</summary>
    public string Id(int n)
    {
        Reserve(n + 1);
        return ids[n];
    }

    /// <summary>The HP-bar hide key that goes with <see cref="Id"/> of <paramref name="n"/>.</summary>
    public string HideKey(int n)
    {
        Reserve(n + 1);
        return hideKeys[n];
    }
}

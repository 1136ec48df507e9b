namespace HordeSquad.Game.Battle.Units;

/// <summary>Stat formulas shared by the spawner and the bosses.</summary>
public static class StatsHelper
{
    /// <summary>Extra stat steps of a monster at <paramref name="level"/>: none below 6, then one more every 3 levels (6 gives 1, 9 gives 2).</summary>
    public static float GetMonsterBonusStat(int level) => level < 6 ? 0f : (level - 6) / 3 + 1;
}

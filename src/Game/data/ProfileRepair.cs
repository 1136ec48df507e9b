/*
 * Mends a loaded profile in place, so later code can rely on legal tiers, tiles, ids and counters.
 * Repair handles the user record first, then the units, then the weapon levels, and adds up the
 * fixes each step reports. The unit pass borrows the user record because replacement ids advance
 * its unit counter. Most repairs log a warning through Note, while a few silent ones only fill in
 * or reset a value.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Data.Roster;

namespace HordeSquad.Game.Data;

/// <summary>
/// Checks what a loaded profile holds and repairs what would break the roster's rules (unknown
/// weapon types, impossible tiers, two units on one tile, duplicate ids, out-of-range counters),
/// each with a log line, so a damaged or hand-edited file still starts the game.
/// </summary>
public static class ProfileRepair
{
    /// <summary>Highest merge tier a saved unit may have.</summary>
    public const int MaxUnitTier = 5;

    /// <summary>Repairs <paramref name="data"/> in place; returns how many things were repaired.</summary>
    public static int Repair(GameData data, int maxTeamUnit)
    {
        var fixes = 0;
        var user = data.user;
        if (user is not null) fixes += RepairUser(user, maxTeamUnit);
        // A missing list becomes an empty one without counting as a fix, so the passes below need
        // no null checks.
        data.units ??= new List<UnitDatum>();
        data.weaponSaveData ??= new List<WeaponSaveData>();
        fixes += RepairUnits(data.units, maxTeamUnit, user);
        foreach (var w in data.weaponSaveData.Where(w => w is not null))
        {
            if (w.atkLevel < 0 || w.hpLevel < 0) { Note($"weapon {w.WpType} has a negative level"); w.atkLevel = Math.Max(0, w.atkLevel); w.hpLevel = Math.Max(0, w.hpLevel); fixes++; }
        }
        // Null entries go only after the loop, since removing from a list while enumerating it
        // throws.
        fixes += data.weaponSaveData.RemoveAll(w => w is null);
        return fixes;
    }

    private static int RepairUser(UserData user, int maxTeamUnit)
    {
        var fixes = 0;
        if (user.level < 1) { Note($"level {user.level} becomes 1"); user.level = 1; fixes++; }
        if (user.currTeamSlot < 1 || user.currTeamSlot > maxTeamUnit) { Note($"team slots {user.currTeamSlot} become 10"); user.currTeamSlot = Math.Min(10, maxTeamUnit); fixes++; }
        if (user.dayCountReward is < 0 or > 6) { Note($"daily reward day {user.dayCountReward} becomes 0"); user.dayCountReward = 0; fixes++; }
        // The pattern also fails for null, so a missing array is replaced as well as one of the
        // wrong length.
        if (user.isDecorByeOnce is not { Length: 8 }) { Note("decor flags resized to 8"); user.isDecorByeOnce = Resize(user.isDecorByeOnce, 8); fixes++; }
        if (user.isGiftOpened is not { Length: 3 }) { user.isGiftOpened = Resize(user.isGiftOpened, 3); fixes++; }
        user.isGiftOpenedString ??= string.Empty;
        return fixes;
    }

    private static int RepairUnits(List<UnitDatum> units, int maxTeamUnit, UserData? user)
    {
        // Nulls must go first because the next predicate reads each unit's fields.
        var fixes = units.RemoveAll(u => u is null);
        fixes += units.RemoveAll(u =>
        {
            if (GameEnumNames.IsSoldierWeapon(u.wpType) && u.tier is >= 1 and <= MaxUnitTier) return false;
            Note($"unit {u.id} dropped: weapon {(int)u.wpType}, tier {u.tier}");
            return true;
        });
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var tiles = new HashSet<int>();
        // Units without a valid tile wait here until every other unit has claimed its own. With
        // tiles 0, 0 and 1, the second unit is set aside, the third keeps 1, and the second then
        // moves to 2.
        var displaced = new List<UnitDatum>();
        foreach (var u in units)
        {
            var atk = GameEnumNames.AttackClassOf(u.wpType);
            if (u.atkType != atk) { Note($"unit {u.id} attack class {u.atkType} becomes {atk}"); u.atkType = atk; fixes++; }
            // The first unit in list order keeps a shared id; later holders get a new one.
            if (string.IsNullOrEmpty(u.id) || !ids.Add(u.id))
            {
                var counter = user is null ? 0u : ++user.unitGenCount;
                var fresh = TeamFormationDataAsset.NewId(counter);
                Note($"unit id '{u.id}' is missing or taken; it becomes {fresh}");
                u.id = fresh;
                ids.Add(fresh);
                fixes++;
            }
            if (u.formationIndex < 0 || u.formationIndex >= maxTeamUnit || !tiles.Add(u.formationIndex)) displaced.Add(u);
            if (u.newIndex < -1 || u.newIndex >= maxTeamUnit) u.newIndex = -1;
        }
        foreach (var u in displaced)
        {
            // Picks the lowest free tile, or -1 when the board is full; the unit then stays owned
            // but off the board.
            var free = Enumerable.Range(0, maxTeamUnit).FirstOrDefault(i => !tiles.Contains(i), -1);
            Note($"unit {u.id} on tile {u.formationIndex} moves to tile {free}");
            u.formationIndex = free;
            if (free >= 0) tiles.Add(free);
            fixes++;
        }
        return fixes;
    }

    private static bool[] Resize(bool[]? flags, int length)
    {
        var result = new bool[length];
        // Copies the flags that fit; added places stay false and surplus ones are cut.
        if (flags is not null) Array.Copy(flags, result, Math.Min(flags.Length, length));
        return result;
    }

    private static void Note(string what) => Log.Warning("[DataManager] repaired profile: " + what);
}

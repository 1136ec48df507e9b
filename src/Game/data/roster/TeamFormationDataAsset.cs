using HordeSquad.Game.Core;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.Data.Roster;

/// <summary>
/// The player's soldiers and every operation that changes them. No operation saves: callers save the
/// profile after a change. The five events belong to the type, so the board and the screens hear
/// whichever roster the data manager made.
/// </summary>
public sealed class TeamFormationDataAsset
{
    private static readonly RunScoped<Events> events = new();

    /// <summary>Every owned unit, in roster order.</summary>
    public List<UnitDatum> allUnits = new();

    /// <summary>Raised with the roster list when a unit is generated or removed.</summary>
    public static event DataChangedDelegate? OnChanged { add => events.Value.changed += value; remove => events.Value.changed -= value; }
    /// <summary>Raised when the formation may have changed.</summary>
    public static event DataChangedDelegate? OnFormationChanged { add => events.Value.formation += value; remove => events.Value.formation -= value; }
    /// <summary>Raised with a newly generated unit.</summary>
    public static event UnitDatumChange? NewUnitGenerated { add => events.Value.generated += value; remove => events.Value.generated -= value; }
    /// <summary>Raised with a removed unit.</summary>
    public static event UnitDatumChange? UnitDeleted { add => events.Value.deleted += value; remove => events.Value.deleted -= value; }
    /// <summary>Raised with the unit a merge upgraded.</summary>
    public static event UnitDatumChange? UnitUpgraded { add => events.Value.upgraded += value; remove => events.Value.upgraded -= value; }

    /// <summary>Units in the formation that stand on a tile, in roster order (a new list).</summary>
    public List<UnitDatum> FormationUnits => allUnits.FindAll(u => u.inForation && u.formationIndex >= 0);

    /// <summary>Every unit's tile, in roster order.</summary>
    public List<int> formationIndex => allUnits.ConvertAll(u => u.formationIndex);

    /// <summary>True while the roster holds fewer units than the unlocked team slots.</summary>
    public bool HasEmptySlot() => allUnits.Count < TeamSlots;

    private static int TeamSlots => DataManager.UserData?.currTeamSlot ?? new UserData().currTeamSlot;

    private static int MaxTeamUnit => DataManager.GameConfig?.MaxTeamUnit ?? GameConfig.DefaultMaxTeamUnit;

    /// <summary>Adds a unit of definition <paramref name="d"/> on the lowest free tile; nothing when the roster is full.</summary>
    public UnitDatum? GenerateNewUnit(UnitDefinition d)
    {
        if (allUnits.Count >= TeamSlots) return null;
        var user = DataManager.UserData;
        uint counter = 1;
        if (user is not null) counter = ++user.unitGenCount;
        var unit = new UnitDatum
        {
            inForation = true,
            wpType = d.wpType,
            atkType = d.atkType,
            tier = d.tier,
            id = NewId(counter),
            formationIndex = GetNewUnitIndex(),
            newIndex = -1,
        };
        allUnits.Add(unit);
        var e = events.Value;
        e.changed?.Invoke(allUnits);
        e.generated?.Invoke(unit);
        e.formation?.Invoke(allUnits);
        return unit;
    }

    /// <summary>An id "{counter}_{32 lower-case hex digits}".</summary>
    public static string NewId(uint counter) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1:N}", counter, Guid.NewGuid());

    /// <summary>Removes that unit object; the events are raised even when it was not in the roster.</summary>
    public void RemoveUnit(UnitDatum unit)
    {
        allUnits.Remove(unit);
        var e = events.Value;
        e.deleted?.Invoke(unit);
        e.changed?.Invoke(allUnits);
        if (unit.inForation) e.formation?.Invoke(FormationUnits);
    }

    /// <summary>Merges: removes <paramref name="removeUnit"/> and turns the roster unit with <paramref name="upgradeUnit"/>'s id into the new type and tier.</summary>
    public UnitDatum? UpgradeUnit(UnitDatum upgradeUnit, UnitDatum removeUnit, WpType newType, int newTier)
    {
        allUnits.Remove(removeUnit);
        var found = FindById(upgradeUnit.id);
        if (found is not null)
        {
            found.wpType = newType;
            found.tier = newTier;
        }
        var e = events.Value;
        e.deleted?.Invoke(removeUnit);
        if (found is not null) e.upgraded?.Invoke(found);
        if (upgradeUnit.inForation) e.formation?.Invoke(FormationUnits);
        return found;
    }

    /// <summary>Puts the roster unit with that id into the formation (nothing when <paramref name="unit"/> already is).</summary>
    public void AddToFormation(UnitDatum unit)
    {
        if (unit.inForation) return;
        if (FindById(unit.id) is { } found) found.inForation = true;
        events.Value.formation?.Invoke(FormationUnits);
    }

    /// <summary>Takes the roster unit with that id out of the formation.</summary>
    public void RemoveFromFormation(UnitDatum unit)
    {
        var found = allUnits.Find(u => u.inForation && string.Equals(u.id, unit.id, StringComparison.Ordinal));
        if (found is not null) found.inForation = false;
        events.Value.formation?.Invoke(FormationUnits);
    }

    /// <summary>The first unit standing on tile <paramref name="refIndex"/>, or null.</summary>
    public UnitDatum? GetUnitByFormationIndex(int refIndex) => allUnits.Find(u => u.formationIndex == refIndex);

    /// <summary>The lowest tile below MaxTeamUnit no unit stands on; -1 when all are taken.</summary>
    public int GetNewUnitIndex()
    {
        var taken = new HashSet<int>(allUnits.Select(u => u.formationIndex));
        for (var i = 0; i < MaxTeamUnit; i++) if (!taken.Contains(i)) return i;
        return -1;
    }

    /// <summary>Moves the roster unit with that id to tile <paramref name="newIndex"/>; no event.</summary>
    public void SetNewFormationIndex(UnitDatum unit, int newIndex)
    {
        if (FindById(unit.id) is { } found) found.formationIndex = newIndex;
    }

    /// <summary>Replaces the list by its stable order on tier, then weapon type, both descending; each unit's position goes to newIndex.</summary>
    public void AutoSortByTierAndType()
    {
        allUnits = allUnits.OrderByDescending(u => u.tier).ThenByDescending(u => (int)u.wpType).ToList();
        for (var i = 0; i < allUnits.Count; i++) allUnits[i].newIndex = i;
    }

    /// <summary>Disjoint pairs of equal weapon type and tier, taking units by ascending tile; enumerated in the order found (units compared by identity).</summary>
    public Dictionary<UnitDatum, UnitDatum> GetMergePairs()
    {
        var pairs = new Dictionary<UnitDatum, UnitDatum>(ReferenceEqualityComparer.Instance);
        var used = new HashSet<UnitDatum>(ReferenceEqualityComparer.Instance);
        foreach (var n in allUnits.Select(u => u.formationIndex).Order())
        {
            var a = GetUnitByFormationIndex(n);
            if (a is null || used.Contains(a)) continue;
            var b = allUnits.Find(u => !ReferenceEquals(u, a) && !used.Contains(u) && u.wpType == a.wpType && u.tier == a.tier);
            used.Add(a);
            if (b is null) continue;
            pairs.Add(a, b);
            used.Add(b);
        }
        return pairs;
    }

    /// <summary>Does nothing; kept for the screens that call it.</summary>
    public void AutoSelectFormation()
    {
    }

    private UnitDatum? FindById(string? id) => allUnits.Find(u => string.Equals(u.id, id, StringComparison.Ordinal));

    private sealed class Events
    {
        public DataChangedDelegate? changed;
        public DataChangedDelegate? formation;
        public UnitDatumChange? generated;
        public UnitDatumChange? deleted;
        public UnitDatumChange? upgraded;
    }
}

namespace HordeSquad.Game.Data;

/// <summary>
/// Reads the shared enumerations from asset names and table cells. Only the exact names count, in
/// any letter case: numbers, lists and names with extra characters ("Shotgun2") are failures, so a
/// typo in a table is reported instead of turning into some other weapon.
/// </summary>
public static class GameEnumNames
{
    /// <summary>True when <paramref name="text"/> is one of the names of <typeparamref name="T"/>, ignoring letter case.</summary>
    public static bool TryParse<T>(string? text, out T value) where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var name in Enum.GetNames<T>())
        {
            if (!string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) continue;
            value = Enum.Parse<T>(name);
            return true;
        }
        return false;
    }

    /// <summary>Like <see cref="TryParse{T}"/>, but throws a <see cref="FormatException"/> naming the text and the type.</summary>
    public static T Parse<T>(string? text) where T : struct, Enum =>
        TryParse<T>(text, out var value) ? value : throw new FormatException($"'{text}' is not a {typeof(T).Name} name");

    /// <summary><see cref="AttackType.Range"/> for the weapon types below 6, <see cref="AttackType.Melee"/> otherwise.</summary>
    public static AttackType AttackClassOf(WpType type) => (int)type < 6 ? AttackType.Range : AttackType.Melee;

    /// <summary>True for the ten weapon types a soldier can carry (not the enemies' pseudo-weapons).</summary>
    public static bool IsSoldierWeapon(WpType type) => (int)type is >= 1 and <= 10;

    /// <summary>The item an item mission collects, matched by name; <see cref="eItemType.None"/> for the other missions.</summary>
    public static eItemType ItemOf(eMissionType mission) =>
        TryParse<eItemType>(mission.ToString(), out var item) ? item : eItemType.None;
}

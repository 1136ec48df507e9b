using System.Globalization;

namespace HordeSquad.Game.Data.Authoring;

/// <summary>Reads the 17-column weapon table into plain rows; mapping them onto the weapon catalogue is the catalogue's job.</summary>
public static class WeaponTable
{
    /// <summary>Number of columns of a weapon line.</summary>
    public const int Columns = 17;

    /// <summary>Every data line of <paramref name="text"/>; a line that fails part-way is kept filled up to the failing column.</summary>
    public static List<WeaponDataBlueprint> Read(string? text) => TextTable.ReadRecords<WeaponDataBlueprint>(text, (bp, cells) =>
    {
        bp.id = cells.Text();
        bp.name = cells.Text();
        bp.atkType = cells.Enum<AttackType>();
        bp.tier = cells.Int();
        bp.atkSpeed = cells.Number();
        bp.atkBaseDamage = cells.Int();
        bp.atkBonusPerLv = cells.Number();
        bp.hpBase = cells.Int();
        bp.hpBonusPerLv = cells.Number();
        bp.maxLevel = cells.Int();
        bp.dps = cells.Number();
        bp.atkCostBase = cells.Int();
        bp.atkCoeff = cells.Number();
        bp.hpCostBase = cells.Int();
        bp.hpCoeff = cells.Number();
        bp.bulletSpeed = cells.Number();
        bp.bulletMoveRange = cells.Number();
    }, (bp, failure) => string.Format(CultureInfo.InvariantCulture, Catalogues.MonsterTable.WrongFormatError, bp.name, failure));

    /// <summary>
    /// The lines of one weapon type (name containing the type name, letter case ignored), sorted by tier
    /// with equal tiers in table order: the per-tier lists of the weapon are taken in this order.
    /// </summary>
    public static List<WeaponDataBlueprint> LinesOf(IEnumerable<WeaponDataBlueprint> rows, WpType type) =>
        Matching(rows, type).OrderBy(r => r.tier).ToList();

    /// <summary>The lines of one weapon type in table order; the first of them gives the weapon's prices and bullet values.</summary>
    public static List<WeaponDataBlueprint> Matching(IEnumerable<WeaponDataBlueprint> rows, WpType type)
    {
        var key = type.ToString();
        return rows.Where(r => NameMatch.Contains(r.name, key)).ToList();
    }
}

/*
 * Holds one sheet row as GGDataAsset.ConvertData deserializes it, matching JSON keys to field
 * names case-sensitively. Enumerations and flags stay text here and are parsed in
 * OWeaponDataExtend.Convert.
 */
namespace HordeSquad.Game.Data.Authoring;

/// <summary>One weapon row of the sheet; the JSON keys are the member names.</summary>
[Serializable]
public class GGSWeaponRawData
{
#pragma warning disable CS1591 // the members are the sheet's column names
    /// <summary>
    /// ConvertData appends the row's position, so "Rifle" at index 2 becomes "Rifle-lvl2".
    /// </summary>
    public string? name;
    public string? description;
    public string? guntype;
    public string? targetingtype;
    public int filter;
    public int attackcycle;
    public int attackspeed;
    /// <summary>
    /// A fractional value such as 2.5 fails deserialization, and ConvertData then keeps its
    /// previous list.
    /// </summary>
    public int damage;
    public int numberofshot;
    public int bulletpershot;
    public string? onaxis;
    public string? straightline;
    public string? variesbulletspeed;
    public string? cantracktarget;
    public double shotoffsetvalue;
    public double speedoffsetvalue;
    public int spreadangle;
    public double range;
    public int hittime;
    public double explosionradius;
    public double knockbackforce;
    public double critchance;
    public double critdamage;
#pragma warning restore CS1591
}

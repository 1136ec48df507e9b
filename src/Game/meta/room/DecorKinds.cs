using HordeSquad.Game.Data.Unlockables;

namespace HordeSquad.Game.Meta.Room;

/// <summary>
/// The eight decor kinds in the order the room, its glows, the shop tabs and the bought flags share:
/// skin, window, floor, ceiling, carpet, chair, table, lamp.
/// </summary>
public static class DecorKinds
{
    /// <summary>Number of kinds.</summary>
    public const int Count = 8;

    /// <summary>Kind of the windows.</summary>
    public const int Window = 1;

    /// <summary>Tab titles, in kind order.</summary>
    public static readonly string[] Titles = { "Skin", "Window", "Floor", "Ceiling", "Carpet", "Chair", "Table", "Lamp" };

    /// <summary>Picture scale in a shop cell, in kind order.</summary>
    public static readonly float[] IconFactors = { 0.4f, 0.09f, 0.04f, 0.09f, 0.075f, 0.09f, 0.14f, 0.14f };

    /// <summary>The records of kind <paramref name="kind"/>, in shop order; empty for an unknown kind.</summary>
    public static IReadOnlyList<DecorItemData> Items(RoomCatalogues c, int kind) => kind switch
    {
        0 => c.Skins.list,
        1 => c.Windows.list,
        2 => c.Floors.list,
        3 => c.Ceilling.list,
        4 => c.Carpets.list,
        5 => c.Chairs.list,
        6 => c.Tables.list,
        7 => c.Lamps.list,
        _ => Array.Empty<DecorItemData>(),
    };

    /// <summary>The chosen record of kind <paramref name="kind"/>, or null.</summary>
    public static DecorItemData? Current(RoomCatalogues c, int kind) => kind switch
    {
        0 => c.Skins.Current,
        1 => c.Windows.Current,
        2 => c.Floors.Current,
        3 => c.Ceilling.Current,
        4 => c.Carpets.Current,
        5 => c.Chairs.Current,
        6 => c.Tables.Current,
        7 => c.Lamps.Current,
        _ => null,
    };

    /// <summary>Makes <paramref name="item"/> the chosen record of its kind (the others of that kind cleared), raising the kind's change event.</summary>
    public static void Select(RoomCatalogues c, int kind, DecorItemData item)
    {
        switch (kind)
        {
            case 0: c.Skins.Current = (SkinData)item; break;
            case 1: c.Windows.Current = (WindowsData)item; break;
            case 2: c.Floors.Current = (FloorData)item; break;
            case 3: c.Ceilling.Current = (CeillingData)item; break;
            case 4: c.Carpets.Current = (CarpetData)item; break;
            case 5: c.Chairs.Current = (ChairData)item; break;
            case 6: c.Tables.Current = (TableData)item; break;
            case 7: c.Lamps.Current = (LampData)item; break;
        }
        foreach (var other in Items(c, kind)) other.isSelected = ReferenceEquals(other, item);
    }
}

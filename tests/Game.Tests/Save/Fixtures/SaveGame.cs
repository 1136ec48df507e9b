/*
 * Root record for the save tests, joining a user record, lists, arrays, enums, boxed values and
 * references back into the graph. A new SaveGame is a small valid save with empty collections,
 * while MakeFull builds the demanding one that round-trip tests compare field by field through
 * GraphAssert.
 */
namespace HordeSquad.Game.Tests.Save.Fixtures;

/// <summary>A root shaped like the profile's, plus the graph features a save must keep.</summary>
[Serializable]
public class SaveGame
{
    public SaveUser user = new();
    public List<SaveUnit> units = new();
    public List<int> counts = new();
    public List<string?> labels = new();
    public List<SaveKind> kinds = new();
    public SaveUnit? favourite;
    public SaveUnit?[] bench = Array.Empty<SaveUnit?>();
    public SaveKind[] kindArray = Array.Empty<SaveKind>();
    /// <summary>
    /// Declared as object, so the file must carry the value's own type: an int has to come back as
    /// an int.
    /// </summary>
    public object? boxed;
    public object?[] mixed = Array.Empty<object?>();
    public SaveGame? self;

    /// <summary>A graph with a non-default value in every field, a shared unit and a cycle.</summary>
    public static SaveGame MakeFull()
    {
        // The two private fields named secret get different values, 30 through BaseSecret and 50
        // through MidSecret, so a mix-up between the classes shows. Numbers sit at or near the
        // ends of their ranges, and null and empty strings both occur.
        var user = new SaveUser
        {
            id = "u-1",
            email = null,
            Auto = 40,
            BaseSecret = 30,
            session = 12,
            totalPlay = 1L << 40,
            timeOnQuit = new DateTime(2021, 3, 4, 5, 6, 7, DateTimeKind.Unspecified),
            giftOpened = new[] { true, false, true },
            MidSecret = 50,
            notSaved = 99,
            flag = true,
            b = 250,
            sb = -120,
            s = -30000,
            us = 65000,
            level = 37,
            unitGenCount = uint.MaxValue,
            ticks = long.MinValue,
            big = ulong.MaxValue,
            scale = 1.75f,
            seconds = -1234.5e-3,
            money = -12345.678m,
            letter = 'é',
            text = "Zombies \u2620 ahead",
            nothing = null,
            empty = "",
            decor = new[] { true, false, false, true, false, false, false, true },
            ints = new[] { int.MinValue, 0, int.MaxValue },
            chars = new[] { 'a', 'ß', '中' },
            names = new[] { "a", null, null, "b" },
            localWhen = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Local),
            utcWhen = new DateTime(1999, 1, 1, 0, 0, 0, DateTimeKind.Utc),
            span = TimeSpan.FromMinutes(90.5),
            kind = SaveKind.Ranged,
            small = SaveSmallKind.On,
            point = new SavePoint { x = -3, y = 4 },
        };
        // Used for units[0] and for favourite, so a reader must restore one object and not two
        // equal ones.
        var first = new SaveUnit { inForation = true, id = "1_ab", wpType = SaveKind.Melee, tier = 3, formationIndex = 2, newIndex = 5 };
        // Shared as well, by units[1] and bench[0]; its unset newIndex keeps the default of -1.
        var second = new SaveUnit { id = "2_cd", wpType = SaveKind.Ranged, tier = 1 };
        var game = new SaveGame
        {
            user = user,
            units = new List<SaveUnit> { first, second },
            counts = new List<int> { 5, 6, 7 },
            labels = new List<string?> { "x", null, "x" },
            kinds = new List<SaveKind> { SaveKind.Ranged, SaveKind.None },
            favourite = first,
            bench = new SaveUnit?[] { second, null, null, null, new SaveUnit { id = "bench" } },
            kindArray = new[] { SaveKind.Melee, SaveKind.Ranged },
            boxed = 17,
            mixed = new object?[] { 1.5, "s", null, 'c' },
        };
        // The cycle can be closed only once the object exists. Code that walks this graph must
        // remember what it has visited or it will not end.
        game.self = game;
        return game;
    }
}

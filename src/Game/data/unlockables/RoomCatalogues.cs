using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Data.Authoring;

namespace HordeSquad.Game.Data.Unlockables;

/// <summary>
/// The room shop's catalogues as the content kit draws them: each decor kind and the skins with one
/// item per picture (priced 100, 200, ... plays), the concept grouping them, and the exercises.
/// </summary>
public sealed class RoomCatalogues
{
    /// <summary>Carpets.</summary>
    public CarpetsAsset Carpets { get; } = new() { allThumbsTier1 = Pictures("Carpet") };
    /// <summary>Ceilings.</summary>
    public CeillingAsset Ceilling { get; } = new() { allThumbsTier1 = Pictures("Ceilling") };
    /// <summary>Chairs.</summary>
    public ChairsAsset Chairs { get; } = new() { allThumbsTier1 = Pictures("Chair") };
    /// <summary>Floors.</summary>
    public FloorsAsset Floors { get; } = new() { allThumbsTier1 = Pictures("Floor") };
    /// <summary>Lamps.</summary>
    public LampsAsset Lamps { get; } = new() { allThumbsTier1 = Pictures("Lamp") };
    /// <summary>Tables.</summary>
    public TablesAsset Tables { get; } = new() { allThumbsTier1 = Pictures("Table") };
    /// <summary>Windows.</summary>
    public WindowsAsset Windows { get; } = new() { allThumbsTier1 = Pictures("Windows") };
    /// <summary>Character skins.</summary>
    public SkinsAsset Skins { get; } = BuildSkins();
    /// <summary>Exercises (no screen uses them).</summary>
    public ExercisesAsset Exercises { get; } = BuildExercises();
    /// <summary>The room concept holding one catalogue of each kind.</summary>
    public ConceptAsset Concept { get; }

    /// <summary>Builds every catalogue.</summary>
    public RoomCatalogues()
    {
        Carpets.ConfigAllCharacters();
        Ceilling.ConfigAllCharacters();
        Chairs.ConfigAllCharacters();
        Floors.ConfigAllCharacters();
        Lamps.ConfigAllCharacters();
        Tables.ConfigAllCharacters();
        Windows.ConfigAllCharacters();
        Concept = new ConceptAsset
        {
            concepName = "Home",
            skinsAsset = Skins,
            windowsAsset = Windows,
            floorsAsset = Floors,
            ceillingAsset = Ceilling,
            carpetsAsset = Carpets,
            chairsAsset = Chairs,
            tablesAsset = Tables,
            lampsAsset = Lamps,
        };
        Concept.list.Add(new ConceptData { id = "Home", name = "Home", index = 0, isUnlocked = true, isSelected = true });
    }

    /// <summary>Every catalogue whose purchases are saved, under its decor kind.</summary>
    public IEnumerable<(string Key, IUnlockableCatalogue Catalogue)> Saved => new (string, IUnlockableCatalogue)[]
    {
        ("Carpet", Carpets), ("Ceilling", Ceilling), ("Chair", Chairs), ("Floor", Floors), ("Lamp", Lamps),
        ("Table", Tables), ("Windows", Windows), ("Skin", Skins), ("Exercise", Exercises),
    };

    /// <summary>The pictures of one kind, named as the shop lists them ("Carpet 1").</summary>
    private static NamedRef[] Pictures(string kind) =>
        Enumerable.Range(1, DecorArt.Variants).Select(n => new NamedRef($"{kind} {n}", $"decor/{kind}/{n}")).ToArray();

    private static SkinsAsset BuildSkins()
    {
        var skins = new SkinsAsset { allThumbsTier1 = Pictures("Skin") };
        skins.Build();
        return skins;
    }

    private static ExercisesAsset BuildExercises()
    {
        var ex = new ExercisesAsset();
        ex.AddAllExercises(new[] { "Push_Up", "Bicep_Curl", "Pull_Up" }, ExerciseType.Arm, 1, 1, 1, 10);
        ex.AddAllExercises(new[] { "Squat", "Lunge", "Jump_Rope" }, ExerciseType.Leg, 1.2f, 0.8f, 1, 10);
        ex.AddAllExercises(new[] { "Plank", "Sit_Up", "Burpee" }, ExerciseType.Body, 1.5f, 1.2f, 1.5f, 15);
        return ex;
    }
}

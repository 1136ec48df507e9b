using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Physics2D;

/// <summary>
/// The game's names for the 32 object layers, registered once at start-up. Names are the game's
/// own data, so one table serves the whole process.
/// </summary>
public static class Layers
{
    private static readonly string?[] names = new string?[32];

    static Layers() => names[0] = "Default";

    /// <summary>Number of layers.</summary>
    public const int Count = 32;

    /// <summary>True for 0 to 31.</summary>
    public static bool IsValid(int layer) => (uint)layer < Count;

    /// <summary>Names layer <paramref name="index"/>; a bad index or an empty name is logged and ignored.</summary>
    public static void Define(int index, string name)
    {
        if (!IsValid(index) || string.IsNullOrWhiteSpace(name))
        {
            Log.Warning($"layer {index} \"{name}\" ignored: layers are 0 to 31 with a name");
            return;
        }
        for (var i = 0; i < Count; i++)
            if (i != index && names[i] == name) names[i] = null;
        names[index] = name;
    }

    /// <summary>The layer with this exact name, or -1.</summary>
    public static int IndexOf(string? name)
    {
        if (name is null) return -1;
        for (var i = 0; i < Count; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty text when it has none.</summary>
    public static string NameOf(int layer) => IsValid(layer) ? names[layer] ?? string.Empty : string.Empty;
}

using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Data;

/// <summary>
/// Owner of the player's profile for the whole run. Only the level-loaded flag exists so far; the
/// profile, configuration and catalogues join it here.
/// </summary>
public class DataManager : Behaviour
{
    /// <summary>Cleared when a level starts loading, set by the level manager once the level is built.</summary>
    public static bool isLevelLoaded
    {
        get => levelLoaded.Value.Value;
        set => levelLoaded.Value.Value = value;
    }

    // Held by the run, so a level loaded in one host is not "loaded" in the next.
    private static readonly Core.RunScoped<System.Runtime.CompilerServices.StrongBox<bool>> levelLoaded = new();
}

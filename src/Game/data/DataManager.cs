using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Data;

/// <summary>
/// Owner of the player's profile for the whole run. Only the level-loaded flag exists so far; the
/// profile, configuration and catalogues join it here.
/// </summary>
public class DataManager : Behaviour
{
    /// <summary>Cleared when a level starts loading, set by the level manager once the level is built.</summary>
    public static bool isLevelLoaded;
}

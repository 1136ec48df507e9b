namespace HordeSquad.Game.Services.Ads;

/// <summary>An ad network the facade can drive; the names are sent to analytics as they stand.</summary>
public enum AdMediation
{
    NONE = 0,
    IRON = 1,
    MAX = 2,
    ADMOD = 3,
    APPOPEN = 4,
}

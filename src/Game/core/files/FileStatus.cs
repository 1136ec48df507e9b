namespace HordeSquad.Game.Core.Files;

/// <summary>The outcome every download and load routine reports with its result.</summary>
public enum FileStatus
{
    /// <summary>Request error, empty address or unsupported type.</summary>
    Fail = -1,

    /// <summary>Never reported.</summary>
    Download = 0,

    /// <summary>Loaded.</summary>
    Success = 1,

    /// <summary>The download made no progress for the time-out length.</summary>
    TimeOut = 2,

    /// <summary>Never reported.</summary>
    NoInternet = 3,

    /// <summary>The resource is missing, or the body was empty.</summary>
    NotFound = 4,

    /// <summary>The download could not be set up.</summary>
    Exception = 5,
}

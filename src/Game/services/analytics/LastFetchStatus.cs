namespace HordeSquad.Game.Services.Analytics;

/// <summary>How the service reports its last fetch of remote values.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Throttled = 1,
    Error = 2,
    OtherFailure = 3,
    Pending = 4,
}

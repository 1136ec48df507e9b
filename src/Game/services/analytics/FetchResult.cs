namespace HordeSquad.Game.Services.Analytics;

/// <summary>Answer to a fetch: the call's own state, then what the service says of the fetch.</summary>
public sealed record FetchResult(
    ServiceTaskState State,
    LastFetchStatus LastFetch,
    string? FailureReason = null,
    DateTime ThrottledEnd = default,
    IReadOnlyList<ServiceError>? Errors = null);

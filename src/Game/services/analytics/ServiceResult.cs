namespace HordeSquad.Game.Services.Analytics;

/// <summary>State of an asynchronous service call.</summary>
public enum ServiceTaskState
{
    Running = 0,
    Completed = 1,
    Faulted = 2,
    Canceled = 3,
}

/// <summary>The outcome of an asynchronous service call, with the errors of a faulted one.</summary>
public sealed record ServiceResult(ServiceTaskState State, IReadOnlyList<ServiceError>? Errors = null)
{
    /// <summary>A completed call.</summary>
    public static ServiceResult Done { get; } = new(ServiceTaskState.Completed);

    /// <summary>A faulted call with one error.</summary>
    public static ServiceResult Fault(string message, string? code = null) => new(ServiceTaskState.Faulted, new[] { new ServiceError(message, code) });
}

/// <summary>One error of a service call; <paramref name="Code"/> names the service's error code, when it has one.</summary>
public sealed record ServiceError(string Message, string? Code = null);

/// <summary>How the service reports its last fetch of remote values.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Throttled = 1,
    Error = 2,
    OtherFailure = 3,
    Pending = 4,
}

/// <summary>Answer to a fetch: the call's own state, then what the service says of the fetch.</summary>
public sealed record FetchResult(
    ServiceTaskState State,
    LastFetchStatus LastFetch,
    string? FailureReason = null,
    DateTime ThrottledEnd = default,
    IReadOnlyList<ServiceError>? Errors = null);

/// <summary>One analytics event parameter: the value is a 64-bit integer, a double or text.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);

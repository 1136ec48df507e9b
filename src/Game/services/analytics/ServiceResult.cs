namespace HordeSquad.Game.Services.Analytics;

/// <summary>The outcome of an asynchronous service call, with the errors of a faulted one.</summary>
public sealed record ServiceResult(ServiceTaskState State, IReadOnlyList<ServiceError>? Errors = null)
{
    /// <summary>A completed call.</summary>
    public static ServiceResult Done { get; } = new(ServiceTaskState.Completed);

    /// <summary>A faulted call with one error.</summary>
    public static ServiceResult Fault(string message, string? code = null) => new(ServiceTaskState.Faulted, new[] { new ServiceError(message, code) });
}

namespace HordeSquad.Game.Services.Analytics;

/// <summary>One error of a service call; <paramref name="Code"/> names the service's error code, when it has one.</summary>
public sealed record ServiceError(string Message, string? Code = null);

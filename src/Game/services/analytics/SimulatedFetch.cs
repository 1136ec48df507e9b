namespace HordeSquad.Game.Services.Analytics;

/// <summary>How the simulated remote service answers the next fetches.</summary>
public enum SimulatedFetch
{
    /// <summary>Answers with the values of the local remote file.</summary>
    Success = 0,
    /// <summary>Answers successfully, but only long after any sensible time-out.</summary>
    TimeOut = 1,
    /// <summary>The fetch call itself fails.</summary>
    Faulted = 2,
    /// <summary>The service reports its last fetch as still pending.</summary>
    Pending = 3,
    /// <summary>The service reports the fetch failed for a reason of its own.</summary>
    UnAvailable = 4,
    /// <summary>The service reports the fetch failed with an error.</summary>
    UnkownError = 5,
    /// <summary>The service throttles the fetch.</summary>
    Throttled = 6,
}

namespace HordeSquad.Game.Services.Analytics;

/// <summary>The analytics service the client talks to. Results are delivered on the main thread on a later frame.</summary>
public interface IAnalyticsBackend
{
    /// <summary>Checks (and fixes) what the service needs; answers <see cref="FirebaseStatus.Available"/> or another status.</summary>
    void CheckDependencies(Action<FirebaseStatus> done);

    /// <summary>Switches event collection on or off.</summary>
    void SetCollectionEnabled(bool enabled);

    /// <summary>Records one event with its parameters (already named and typed by the client's rules).</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Sets one user property.</summary>
    void SetUserProperty(string name, string value);
}

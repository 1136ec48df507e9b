namespace HordeSquad.Game.Services.Analytics;

/// <summary>The remote-configuration service. Results are delivered on the main thread on a later frame.</summary>
public interface IRemoteConfigBackend
{
    /// <summary>True once the service's configuration instance exists.</summary>
    bool HasInstance { get; }

    /// <summary>Installs the defaults every key falls back to.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action<ServiceResult> done);

    /// <summary>Fetches remote values, accepting cached values younger than <paramref name="cacheExpiration"/>.</summary>
    void Fetch(TimeSpan cacheExpiration, Action<FetchResult> done);

    /// <summary>Makes the last fetched values the active ones.</summary>
    void Activate(Action done);

    /// <summary>Every key the service knows (defaults and activated values), or null when it reports none.</summary>
    IReadOnlyCollection<string>? Keys { get; }

    /// <summary>When the last successful fetch happened.</summary>
    DateTime LastFetchTime { get; }

    /// <summary>The active text of <paramref name="key"/>; false when the service does not know it.</summary>
    bool TryGetText(string key, out string text);
}

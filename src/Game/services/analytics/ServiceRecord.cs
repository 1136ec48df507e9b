namespace HordeSquad.Game.Services.Analytics;

/// <summary>One thing a simulated service was told: its kind ("event", "user_property", "revenue", "token"), name and values.</summary>
public sealed record ServiceRecord(string Kind, string Name, IReadOnlyDictionary<string, object?> Values);

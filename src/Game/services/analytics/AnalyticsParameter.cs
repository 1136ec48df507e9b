namespace HordeSquad.Game.Services.Analytics;

/// <summary>One analytics event parameter: the value is a 64-bit integer, a double or text.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);

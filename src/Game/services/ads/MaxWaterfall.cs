namespace HordeSquad.Game.Services.Ads;

/// <summary>The waterfall a failed MAX load went through: name, test name, latency and each network's response.</summary>
public sealed record MaxWaterfall(string Name, string TestName, long LatencyMillis, IReadOnlyList<MaxNetworkResponse> Responses);

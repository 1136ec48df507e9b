namespace HordeSquad.Game.Services.Ads;

/// <summary>One mediated network's answer inside a MAX waterfall.</summary>
public sealed record MaxNetworkResponse(string MediatedNetwork, long LatencyMillis, string Error);

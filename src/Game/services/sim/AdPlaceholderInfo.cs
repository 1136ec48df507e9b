using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Services.Sim;

/// <summary>What the placeholder shows about its ad: type, network, masked unit id and placement.</summary>
public sealed record AdPlaceholderInfo(AdType Type, string Network, string MaskedUnitId, string Placement);

namespace HordeSquad.Game.Services.Ads;

/// <summary>The MAX record of a shown ad: who served it, for which unit and placement, and what it paid (currency units).</summary>
public sealed record MaxAdInfo(string NetworkName, string AdUnitIdentifier, string Placement, string NetworkPlacement, double Revenue);

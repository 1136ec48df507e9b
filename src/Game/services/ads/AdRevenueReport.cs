namespace HordeSquad.Game.Services.Ads;

/// <summary>One ad-revenue report for attribution: who served the ad, through which mediation, and what it paid (currency units).</summary>
public sealed record AdRevenueReport(string MonetizationNetwork, string MediationNetwork, double Revenue, string Currency, IReadOnlyDictionary<string, string> Values);

namespace HordeSquad.Game.Services.Ads;

/// <summary>An AdMob paid event: the value in millionths of the currency unit, as the network reports it, and the currency code.</summary>
public sealed record AdPaidEvent(long ValueMicros, string CurrencyCode);

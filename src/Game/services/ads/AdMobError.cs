namespace HordeSquad.Game.Services.Ads;

/// <summary>An AdMob error: its code, message and the error that caused it, if any.</summary>
public sealed record AdMobError(int Code, string Message, AdMobError? Cause = null);

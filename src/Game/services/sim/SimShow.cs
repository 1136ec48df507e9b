namespace HordeSquad.Game.Services.Sim;

/// <summary>One scripted show: how it ends and how long the ad runs, seconds of real time.</summary>
public sealed record SimShow(SimShowKind Kind, float DurationSeconds = 5f);

using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Services.Sim;

/// <summary>One scripted load answer: what happens and after how many seconds of real time.</summary>
public sealed record SimLoad(SimLoadKind Kind, float LatencySeconds = 0.2f, MaxWaterfall? Waterfall = null);

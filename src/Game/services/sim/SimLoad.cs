using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Services.Sim;

/// <summary>One scripted load answer: what happens and after how many seconds of real time (none unless given; it still comes on a later frame).</summary>
public sealed record SimLoad(SimLoadKind Kind, float LatencySeconds = 0f, MaxWaterfall? Waterfall = null);

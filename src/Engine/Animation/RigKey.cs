namespace HordeSquad.Engine.Animation;

/// <summary>One key of a curve: a value at a time (seconds from the clip start) and how it leads to the next key.</summary>
public readonly record struct RigKey(float Time, float Value, RigCurveKind Kind = RigCurveKind.Linear);

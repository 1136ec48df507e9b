namespace HordeSquad.Game.Dev;

/// <summary>One press the game autopilot made: the frame it was made before and the name of what it pressed.</summary>
public readonly record struct AutopilotAction(long Frame, string Name);

namespace HordeSquad.Game.Data;

/// <summary>
/// A listener of state changes: the new state, the one left, and the transition data. It returns a
/// task that the holder never waits on, so a listener keeps its own failures.
/// </summary>
public delegate Task StateDelegate(GameState current, GameState last, object? data);

namespace HordeSquad.Game.Data.Roster;

/// <summary>Handler of the roster's single-unit events.</summary>
public delegate void UnitDatumChange(UnitDatum datum);

namespace HordeSquad.Game.Data.Roster;

/// <summary>Handler of the roster's list events.</summary>
public delegate void DataChangedDelegate(List<UnitDatum> list);

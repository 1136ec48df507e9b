namespace HordeSquad.Game.UI.Localization;

/// <summary>Told after each table load: true when the asked-for table was loaded, false when English stood in.</summary>
public delegate void SetLocalizedEvent(bool status);
